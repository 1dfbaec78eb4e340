namespace Nivra.Engine;

// A component that moves its object for show and never stops by itself (drifting
// snow, a throbbing warning). Its motion alone does not keep the desktop host at full
// pace: while nothing else moves, such a picture is redrawn at an easy rhythm.
public interface IAmbientMotion
{
}
