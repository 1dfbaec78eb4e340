using Nivra.Frontend;

namespace Nivra.Presentation;

// The OK of a tutorial text. A press anywhere else on the table calls the eye to it.
public sealed class TutoOkButton : Button
{
    bool pressed;

    public override void OnClic()
    {
        if (pressed) return;
        pressed = true;
        TutorialManager.OK();
        Destroy(gameObject);
    }

    public override void ClicElswhere()
    {
        if (pressed || !gameObject.activeInHierarchy) return;
        var p = transform.position;
        Instantiate(TutorialManager.CALL, new Vector3(p.X, p.Y, p.Z + 0.1f));
    }
}
