namespace Nivra.Presentation;

// The second press: every key of the store goes, on disk at once, and the menu starts
// again from nothing.
public sealed class ResetSave : TextButton
{
    public const string MENU_SCENE = "MainMenu";

    public override void OnClic()
    {
        base.OnClic();
        var store = PreferenceStore.Current;
        store.DeleteAll();
        store.Save();
        // Written twice, so that the backup beside the store holds nothing of the old saves either.
        store.Save();
        Debug.LogWarning("DELETED ALL SAVES");
        // The cloud copy of the unlock levels goes back to 0 too, or the next launch would bring them back.
        Progress.SteamHandler.ResetUnlockInCloud();
        Runtime.Current.LoadScene(MENU_SCENE);
    }
}
