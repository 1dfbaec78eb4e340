using Nivra.Progress;
using Nivra.Testing;

namespace Nivra.Simulator;

// Plays one seeded run from a fresh table to its end. Its host makes a world of its own
// and enters it on the calling thread, so runs on several threads share nothing but the
// game's read-only tables.
public static class RunWorker
{
    public const int DefaultMaxDecisions = 6000;

    public static RunOutcome Play(RunSettings settings, int seed, int maxDecisions = DefaultMaxDecisions, Action<string> trace = null)
    {
        ScriptedPlayer player = null;
        try
        {
            using var host = GameTable.Open(new TableOptions { Seed = seed, Run = settings });
            player = new ScriptedPlayer(host) { Trace = trace, Keys = settings.Keys };
            bool ended = player.PlayToTheEnd(maxDecisions);
            return new RunOutcome(seed, ended ? GameoverState.REASON.ToString() : player.GaveUp ? RunOutcome.HOPELESS : RunOutcome.STUCK, ended && GameoverState.WIN, ended && GameoverState.SEMI_WIN,
                EndlessOverState.DAYS, player.Travels, player.Turns, player.Decisions);
        }
        catch (Exception e)
        {
            var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            return new RunOutcome(seed, RunOutcome.ERROR, false, false, EndlessOverState.DAYS, player?.Travels ?? 0, player?.Turns ?? 0,
                player?.Decisions ?? 0, cause.GetType().Name + ": " + cause.Message + " at " + FirstFrame(cause));
        }
    }

    static string FirstFrame(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Nivra."))?.Trim() ?? "";
}
