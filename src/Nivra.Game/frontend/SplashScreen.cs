namespace Nivra.Frontend;

// The first screen: the title comes up out of the dark, and the main menu follows on
// the first press or after a moment, without the white fade (the title stays where it
// was, so the menu seems to grow out of the splash). The moment is a timed sequence, so
// that the desktop loop counts it as the screen moving and never waits it out asleep.
public sealed class SplashScreen : Component
{
    public const float Shown = 0.45f;
    bool left;

    public override void Start()
    {
        var title = GameObject.Find("NivraTitle");
        if (title != null) Tween.FadeFrom(title, Tween.Args("alpha", 0f, "time", Shown * 0.8f, "ignoretimescale", true));
        StartCoroutine(LeaveAfterAMoment());
    }

    System.Collections.IEnumerator LeaveAfterAMoment()
    {
        yield return new WaitForSecondsRealtime(Shown);
        Leave();
    }

    public override void Update()
    {
        bool pressed = Input.GetMouseButtonDown(0) || Input.touchCount > 0
            || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Escape);
        if (pressed) Leave();
    }

    void Leave()
    {
        if (left) return;
        left = true;
        Runtime.Current.LoadScene(MainMenuState.NAME);
    }
}
