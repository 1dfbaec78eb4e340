namespace Nivra.Engine;

// What a tween drives on its object. A new tween of a property replaces the running
// one of the same property on that object; value tweens drive nothing and never do.
internal enum TweenProperty
{
    None,
    Position,
    Scale,
    Rotation,
    Color,
    Alpha,
    Volume,
    PunchPosition,    // a punch adds a passing shake on top of any move or scale
    PunchScale,
}
