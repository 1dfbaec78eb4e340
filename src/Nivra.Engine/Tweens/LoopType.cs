namespace Nivra.Engine;

// A looping tween never ends on its own, so its completion callback never runs.
public enum LoopType
{
    none,
    loop,       // starts over from the start value
    pingpong,   // goes back and forth between start and target
}
