namespace Nivra.Presentation;

// A button of a screen that ends a run. The screen reads the press; the button only
// answers the pointer passing over it.
public sealed class EndSceneButton : Component
{
    Vector3 initScale = Vector3.One;

    public override void Start() => initScale = transform.localScale;

    public override void OnMouseEnter() =>
        Tween.Scale(gameObject, Tween.Args("scale", initScale * 1.06f, "time", 0.15f, "ignoretimescale", true));

    public override void OnMouseExit() =>
        Tween.Scale(gameObject, Tween.Args("scale", initScale, "time", 0.15f, "ignoretimescale", true));
}
