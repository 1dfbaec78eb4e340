using System.Collections;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Modes;

// An interaction mode: attached to the play controller's object while the player
// chooses something. Its presence alone blocks the table's ordinary input.
// A mode attached during a frame takes no input before the next frame: the press that
// opened it belongs to what opened it. Once ending, it takes no input and its clean-up
// never runs a second time, however it is ended again before its removal lands.
public class Mode : Component
{
    public GameObject _interface;
    int attachedFrame = -1;

    // The frame in which the last mode ended: its press belonged to it, not to the table.
    public static int LastEndFrame { get => RunContext.Current.LastEndFrame; set => RunContext.Current.LastEndFrame = value; }

    protected bool Ending { get; private set; }

    public override void Awake() => attachedFrame = Time.frameCount;

    public override void Start() => AssignLeaveModeButton();

    // Input dispatch: press, release, then a held secondary button (once per frame it is held).
    public override void Update()
    {
        if (!TakesInput()) return;
        if (Input.GetMouseButtonDown(0)) MouseDown();
        if (Ending) return;
        if (Input.GetMouseButtonUp(0)) MouseUp();
        if (Ending) return;
        if (Input.GetMouseButton(1)) RightClic();
    }

    // Once the run has ended, only the mode that ends it goes on.
    protected bool TakesInput() => !Ending && Time.frameCount != attachedFrame && (OutlivesTheRun || !GameOverMode.HoldsTheTable());

    protected virtual bool OutlivesTheRun => false;

    public virtual void MouseUp() { }
    public virtual void MouseDown() { }
    public virtual void RightClic() { }

    // Both removals land at the end of the frame.
    public virtual void DestroyThis()
    {
        if (Ending) return;
        Ending = true;
        LastEndFrame = Time.frameCount;
        if (_interface != null) Destroy(_interface);
        Destroy(this);
    }

    public GameObject GetInterface() => _interface;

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
        LastEndFrame = Time.frameCount;
        Destroy(this);
    }

    public void TriggerDestroy() => DestroyThis();
}
