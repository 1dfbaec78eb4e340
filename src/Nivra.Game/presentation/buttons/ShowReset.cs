namespace Nivra.Presentation;

// The first of the two presses that wipe every save: it only uncovers the reset button.
// A player who has unlocked nothing has nothing to wipe, and sees neither.
public sealed class ShowReset : TextButton
{
    public GameObject? resetButton;

    public override void Start()
    {
        base.Start();
        if (PreferenceStore.Current.GetInt("UNLOCK") != 0)
        {
            resetButton?.SetActive(false);
            return;
        }
        if (resetButton != null) Destroy(resetButton);
        Destroy(gameObject);
    }

    public override void OnClic()
    {
        base.OnClic();
        resetButton?.SetActive(true);
        Destroy(gameObject);
    }
}
