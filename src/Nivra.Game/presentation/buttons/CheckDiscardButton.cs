namespace Nivra.Presentation;

// The round button beside the discard pile: the camera goes down to look through the pile;
// a press anywhere else brings it back.
public sealed class CheckDiscardButton : Button
{
    public override void OnClic()
    {
        var camera = MoveCamera.Instance();
        if (camera != null && !camera.IsCameraMoved() && !Rules.ClicToPlay.IsModeActive()) camera.moveToBottom();
    }

    public override void ClicElswhere()
    {
        var camera = MoveCamera.Instance();
        if (camera != null && camera.IsCameraMoved()) camera.moveFromBottom();
    }

    // Never a target.
    public override void LightUp(string res) { }
}
