using Nivra.Engine;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.Simulator;

// Plays one seeded run from a fresh table to its end, in the current world. The game
// keeps its state in statics, so two runs never share a world at the same time: each
// worker of the simulator is a process of its own (WorkerProcess), or a thread with its
// own load of the game (IsolatedWorld).
public static class RunWorker
{
    public const int DefaultMaxDecisions = 6000;

    public static RunOutcome Play(RunSettings settings, int seed, int maxDecisions = DefaultMaxDecisions, Action<string> trace = null)
    {
        RunPlayer player = null;
        var reasons = ReasonByText.Value;       // before the run: finding them sets the outcome
        try
        {
            var store = new MemoryPreferenceStore();
            using var host = new HeadlessHost(store, seed);
            GameScenes.Register();
            settings.Apply(store);
            host.LoadScene(GameScenes.FirstScene);
            host.Frames(1);
            player = new RunPlayer(host) { Trace = trace };
            bool ended = player.PlayToTheEnd(maxDecisions);
            return new RunOutcome(seed, ended ? reasons.GetValueOrDefault(GameoverState.WHY, GameoverState.WHY) : player.GaveUp ? RunOutcome.HOPELESS : RunOutcome.STUCK, ended && GameoverState.WIN, ended && GameoverState.SEMI_WIN,
                EndlessOverState.DAYS, player.Travels, player.Turns, player.Decisions);
        }
        catch (Exception e)
        {
            var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            return new RunOutcome(seed, RunOutcome.ERROR, false, false, EndlessOverState.DAYS, player?.Travels ?? 0, player?.Turns ?? 0,
                player?.Decisions ?? 0, cause.GetType().Name + ": " + cause.Message + " at " + FirstFrame(cause));
        }
    }

    // The entry the isolated worlds call by name: settings and outcome cross as text.
    public static string PlaySerialized(string settings, int seed, int maxDecisions) =>
        Play(RunSettings.Deserialize(settings), seed, maxDecisions).Serialize();

    static string FirstFrame(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains("Nivra."))?.Trim() ?? "";

    // The run-end screen keeps the reason as its text; the reason's name is found back
    // from it, so the table counts losses the way the game names them.
    static readonly Lazy<Dictionary<string, string>> ReasonByText = new(() =>
    {
        var byText = new Dictionary<string, string>();
        foreach (var reason in Enum.GetValues<GameoverState.GAME_OVER_REASON>())
        {
            GameoverState.SET_REASON(reason, false);
            byText[GameoverState.WHY] = reason.ToString();
        }
        GameoverState.ResetOutcome();
        return byText;
    });
}
