using Nivra.Frontend;

namespace Nivra.Presentation;

// The OK of a tutorial text. A press anywhere else on the table calls the eye to it.
public sealed class TutoOkButton : Button
{
    bool pressed;

    // A press too early is only refused: the OK stays for the next one.
    public override void OnClic()
    {
        if (pressed || !TutorialManager.OK()) return;
        pressed = true;
        Destroy(gameObject);
    }

    // Enter reads on too, as the menus say; not while a panel over the table holds the keys.
    public override void Update()
    {
        base.Update();
        if (pressed || !Input.GetKeyDown(Key.Enter) || Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt)) return;
        if (TutorialManager.Instance()?.OkReady != true || Confirmation.IsOpen || FindObjectOfType<Modes.HelpMenuMode>() != null) return;
        if (FindObjectsOfType<MenuKeys>().Any(k => k.IsAlive && k.Root != null && k.Root.activeInHierarchy)) return;
        OnClic();
    }

    public override void ClicElswhere()
    {
        if (pressed || !gameObject.activeInHierarchy) return;
        var p = transform.position;
        Instantiate(TutorialManager.CALL, new Vector3(p.X, p.Y, p.Z + 0.1f));
    }
}
