namespace Nivra.Engine;

// A wait inside a timed sequence, in game time (scaled by Time.timeScale).
public class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
