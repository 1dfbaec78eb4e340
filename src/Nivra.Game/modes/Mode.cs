using System.Collections;
using Nivra.Presentation;

namespace Nivra.Modes;

// An interaction mode: attached to the play controller's object while the player
// chooses something. It takes the pointer while it stands: every press comes to it first,
// and none reaches the table's own reading of a press, even in the frame the mode ends.
// A press then goes on to what lies under the pointer (the buttons of its panel), unless
// the mode keeps it.
// A mode attached during a frame takes no input before the next frame: the press that
// opened it belongs to what opened it. Once ending, it takes no input and its clean-up
// never runs a second time, however it is ended again before its removal lands.
public class Mode : Component, IPressCapture
{
    public GameObject? _interface;
    int attachedFrame = -1;

    protected bool Ending { get; private set; }

    // The press being answered, read once where it landed.
    protected PointerPress press;

    public override void Awake()
    {
        attachedFrame = Time.frameCount;
        Runtime.Current.CapturePresses(this);
    }

    public override void Start() => AssignLeaveModeButton();

    public PressResult OnPress(PointerPress pressed)
    {
        if (!TakesInput()) return PressResult.PassOn;
        press = pressed;
        switch (pressed.Button)
        {
            case PointerButton.Primary when pressed.Down: MouseDown(); break;
            case PointerButton.Primary: MouseUp(); break;
            case PointerButton.Secondary: RightClic(); break;
            case PointerButton.Middle: MiddleClic(); break;
        }
        return Keeps(pressed) ? PressResult.Taken : PressResult.PassOn;
    }

    // A press the mode answered for good, that nothing under it may answer again.
    protected virtual bool Keeps(PointerPress pressed) => false;

    // Once the run has ended, only the mode that ends it goes on.
    protected bool TakesInput() => !Ending && Time.frameCount != attachedFrame && (OutlivesTheRun || !GameOverMode.HoldsTheTable());

    protected virtual bool OutlivesTheRun => false;

    public virtual void MouseUp() { }
    public virtual void MouseDown() { }
    public virtual void RightClic() { }
    public virtual void MiddleClic() { }

    // Both removals land at the end of the frame.
    public virtual void DestroyThis()
    {
        if (Ending) return;
        Ending = true;
        if (_interface != null) Destroy(_interface);
        Destroy(this);
    }

    public GameObject? GetInterface() => _interface;

    public void AssignLeaveModeButton()
    {
        if (_interface == null) return;
        foreach (var button in _interface.GetComponentsInChildren<LeaveModeButton>())
            button.tMode = this;
    }

    // Input stays blocked during the fade: the mode is still attached.
    public void AnimateDestroy()
    {
        if (Ending) return;
        Ending = true;
        if (_interface != null)
        {
            Tween.Fade(_interface, Tween.Args("alpha", 0f, "time", 0.2f));
            Destroy(_interface, 0.2f);
        }
        StartCoroutine(DestroyLater(0.2f));
    }

    IEnumerator DestroyLater(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Destroy(this);
    }

    public void TriggerDestroy() => DestroyThis();
}
