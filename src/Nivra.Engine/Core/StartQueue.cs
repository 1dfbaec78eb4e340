namespace Nivra.Engine;

// Created components wait here until their object is active; then Start runs, once,
// in execution order, before the first frame step of that component.
sealed class StartQueue
{
    readonly List<Component> waiting = new();
    bool sorted = true;
    bool mayRun;

    public void Add(Component c)
    {
        waiting.Add(c);
        sorted = false;
        mayRun = true;
    }

    // Called when a component is enabled or an object activated or moved: only then can
    // a waiting component become able to start, so a still scene walks no list.
    public void Wake() => mayRun = true;

    public void Run()
    {
        if (waiting.Count == 0 || !mayRun) return;
        mayRun = false;
        if (!sorted)
        {
            waiting.Sort(Runtime.Compare);
            sorted = true;
        }
        int count = waiting.Count;          // added by a Start: they wait for the next run
        for (int i = 0; i < count; i++)
        {
            var c = waiting[i];
            if (c.phase != Component.Phase.Created || c.destroyRequested || !c.isActiveAndEnabled) continue;
            c.phase = Component.Phase.Started;
            LifeSteps.Run(c, LifeStep.Start);
        }
        waiting.RemoveAll(static c => c.phase != Component.Phase.Created || c.destroyRequested);
    }
}
