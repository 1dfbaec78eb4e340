using System.Collections;
using Nivra.Presentation;

namespace Nivra.Modes;

// An interaction mode: attached to the play controller's object while the player
// chooses something. Its presence alone blocks the table's ordinary input.
public class Mode : Component
{
    public GameObject _interface;

    public override void Start() => AssignLeaveModeButton();

    // Input dispatch: press, release, then a held secondary button (once per frame it is held).
    public override void Update()
    {
        if (Input.GetMouseButtonDown(0)) MouseDown();
        if (Input.GetMouseButtonUp(0)) MouseUp();
        if (Input.GetMouseButton(1)) RightClic();
    }

    public virtual void MouseUp() { }
    public virtual void MouseDown() { }
    public virtual void RightClic() { }

    // Both removals land at the end of the frame.
    public virtual void DestroyThis()
    {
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
