using Nivra.Presentation;

namespace Nivra.Modes;

// The camera is down on the discard pile: play waits. The next press of either button,
// or Escape, brings the table back (as does the pointer rising, seen by the camera).
public sealed class CheckDiscardPileMode : Mode
{
    public override void Update()
    {
        base.Update();
        if (TakesInput() && Input.GetKeyDown(Key.Escape)) Leave();
    }

    public override void MouseDown() => Leave();
    public override void RightClic() => Leave();

    void Leave()
    {
        var camera = MoveCamera.Instance();
        if (camera != null && camera.IsCameraMoved()) camera.moveFromBottom();
        else DestroyThis();
    }
}
