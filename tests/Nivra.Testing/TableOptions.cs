using Nivra.Engine;

namespace Nivra.Testing;

// What a headless game is laid with. Left as they are, the options give the table of a
// fresh world, seed 1, its message and starting deck still waiting.
public sealed record TableOptions
{
    public int Seed { get; init; } = 1;

    // The player's saved data; a new empty one when none is given.
    public PreferenceStore Store { get; init; }

    // The run as the menus would set it (classic of a difficulty, endless, a scenario, the
    // tutorial); none leaves the world's start values.
    public RunSettings Run { get; init; }

    // "EN" or "FR", as the options menu stores it.
    public string Language { get; init; }

    // The touch build: its table and wordings, and every primary press a finger.
    public bool Touch { get; init; }

    // Anything else a caller sets before the scene is built.
    public Action Settings { get; init; }

    // The scene to open; none opens the run's table (the touch one in the touch build), and
    // an empty name opens nothing.
    public string Scene { get; init; }

    // Frames run once the scene is built (none: the scene as it is before its first frame).
    public int FirstFrames { get; init; } = 1;

    // The run's message and its starting deck are read and closed as a player does, so
    // that the first hand is dealt.
    public bool OpenTheRun { get; init; }
}
