namespace Nivra.Engine;

// One frame: pending starts, pointer events, the components' Update, the presses, timed sequences,
// the frame systems (tweens), then the destructions and the scene load of the frame.
public sealed partial class Runtime
{
    // The live components that have an Update. Added ones go at the end and destroyed ones
    // are skipped until a sweep after the frame, so a frame walks it by index, never copying it.
    readonly List<Component> updaters = new();
    bool updatersSorted = true;
    readonly List<IFrameSystem> systemBuffer = new();
    bool inFrame;

    // The frame runs in this runtime's world, whichever thread steps it.
    public void Step(float deltaSeconds)
    {
        using var _ = world.Enter();
        var clock = world.Time;
        clock.BeginFrame(deltaSeconds);
        inFrame = true;
        try
        {
            Starts.Run();
            world.Input.ApplyAskedPress();
            world.Pointer.Dispatch(this);
            UpdateComponents();
            world.Pointer.DeliverPresses(this);
            Coroutines.Step();
            systemBuffer.Clear();
            systemBuffer.AddRange(systems);
            foreach (var s in systemBuffer) s.Frame(clock.deltaTime, clock.unscaledDeltaTime);
            QueueDueDestroys();
        }
        finally
        {
            inFrame = false;
        }
        CommitDestroys();
        FinishSceneLoad();
        world.Input.EndFrame();
    }

    void AddUpdater(Component c)
    {
        if (updaters.Count > 0 && Compare(updaters[^1], c) > 0) updatersSorted = false;
        updaters.Add(c);
    }

    void UpdateComponents()
    {
        if (!updatersSorted)
        {
            updaters.Sort(Compare);
            updatersSorted = true;
        }
        int count = updaters.Count;         // components added by an Update wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.destroyRequested || !c.isActiveAndEnabled) continue;
            if (c.phase == Component.Phase.Created)
            {
                c.phase = Component.Phase.Started;     // added during this frame
                LifeSteps.Run(c, LifeStep.Start);
                if (c.destroyRequested) continue;
            }
            if (c.phase == Component.Phase.Started) LifeSteps.Run(c, LifeStep.Update);
        }
    }
}
