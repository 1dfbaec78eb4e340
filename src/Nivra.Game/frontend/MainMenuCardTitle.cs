namespace Nivra.Frontend;

// The card that stands as the title of the group on screen. It leaves upwards when
// the next card is pressed.
public sealed class MainMenuCardTitle : Component
{
    bool leaving;

    public void GetOut()
    {
        if (leaving) return;
        leaving = true;
        Destroy(gameObject, 1f);
        Tween.MoveBy(gameObject, Tween.Args("y", 1f, "time", 1f));
        Tween.Fade(gameObject, Tween.Args("alpha", 0f, "time", 1f));
        Presentation.SoundManager.SPlaySound("crame", 1f, false);
    }
}
