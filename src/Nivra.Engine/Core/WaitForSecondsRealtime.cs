namespace Nivra.Engine;

// A wait in real time, unaffected by the time scale.
public sealed class WaitForSecondsRealtime(float seconds) : WaitForSeconds(seconds);
