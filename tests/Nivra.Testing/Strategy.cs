namespace Nivra.Testing;

// How the scripted player chooses its moves; the presses are the same either way.
public enum Strategy
{
    // Whole runs played sensibly to their end, whatever the mode: the run simulator's player.
    Runs,
    // A journey crossed as fast as the table allows, with a deck that can cross anything:
    // the bench's and the long tests' player.
    Journey,
}
