namespace Nivra.Engine;

// A frame system that can tell whether it is moving something right now (a tween
// running, for instance). While none is busy and nothing else happens, the desktop
// host stops redrawing and waits for input, so an idle screen costs almost nothing.
public interface IBusySystem : IFrameSystem
{
    bool Busy { get; }
}
