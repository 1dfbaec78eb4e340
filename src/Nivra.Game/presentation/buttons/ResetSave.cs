namespace Nivra.Presentation;

// The second press: the progression and the saved run go, on disk at once, and the menu
// starts again from nothing. The player's settings stay as they were set. A press comes
// through only once the button has been seen for a moment, so that a double click on the
// first button never wipes everything at once.
public sealed class ResetSave : TextButton
{
    public const string MENU_SCENE = "MainMenu";
    public const float SHOWN_BEFORE_IT_TAKES = 0.5f;

    // What the options set: kept through the reset.
    public static readonly string[] SETTINGS =
    {
        "LANGUAGE", NightMode.KEY, "DOUBLETOUCH",
        "USER_MUSIC_VOLUME", "USER_SFX_VOLUME", "USER_CHANGED_MUSIC_VOLUME", "USER_CHANGED_SFX_VOLUME",
        DisplaySettings.FULLSCREEN, DisplaySettings.WIDTH, DisplaySettings.HEIGHT,
    };

    float shownFor;

    public override void Update()
    {
        shownFor += Time.unscaledDeltaTime;
        base.Update();
    }

    public override void OnClic()
    {
        if (shownFor < SHOWN_BEFORE_IT_TAKES) return;
        base.OnClic();
        var store = PreferenceStore.Current;
        var all = store.Snapshot();
        store.DeleteAll();
        foreach (var key in SETTINGS)
        {
            if (!all.TryGetValue(key, out var value)) continue;
            switch (value)
            {
                case int i: store.SetInt(key, i); break;
                case float f: store.SetFloat(key, f); break;
                case string s: store.SetString(key, s); break;
            }
        }
        store.Save();
        // Written twice, so that the backup beside the store holds nothing of the old saves either.
        store.Save();
        Debug.LogWarning("DELETED ALL SAVES");
        // The cloud copy of the unlock levels goes back to 0 too, or the next launch would bring them back.
        Progress.SteamHandler.ResetUnlockInCloud();
        Runtime.Current.LoadScene(MENU_SCENE);
    }
}
