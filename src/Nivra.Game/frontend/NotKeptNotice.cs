namespace Nivra.Frontend;

// The lines at the top of the main menu that say, once in a launch, that nothing the
// player does will be kept, and why. The console and the log say it too, but a player
// who started the game from an icon sees neither.
public sealed class NotKeptNotice : Component
{
    public TextMesh? words;
    public TextMesh? detail;

    public override void Start()
    {
        string? why = PreferenceStore.Current.TellNotKeptOnce();
        if (why == null)
        {
            Destroy(gameObject);
            return;
        }
        if (words != null) words.text = MenuTexts.Get("notkept");
        if (detail != null) detail.text = why;
        Debug.Log("The menu says that progress will not be kept");
    }
}
