namespace Nivra.Presentation;

// The round button on the draw pile: the camera goes down to look through what is left
// to draw; a press anywhere else brings it back. The pile itself takes no press, so a
// press meant for a card being dealt from it is never taken for a look.
public sealed class CheckDrawButton : Button
{
    public override void OnClic()
    {
        var camera = MoveCamera.Instance();
        if (camera != null && !camera.IsCameraMoved() && !Rules.ClicToPlay.IsModeActive()) camera.moveToBottom(drawPile: true);
    }

    public override void ClicElswhere()
    {
        var camera = MoveCamera.Instance();
        if (camera != null && camera.IsCameraMoved()) camera.moveFromBottom();
    }

    // Never a target.
    public override void LightUp(string res) { }
}
