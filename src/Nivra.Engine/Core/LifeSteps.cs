namespace Nivra.Engine;

static class LifeSteps
{
    // One component step, guarded: a failing step is logged and the others still run
    // (or it is rethrown when the world says so). No delegate is made, since this runs
    // for every component every frame.
    public static void Run(Component c, LifeStep step)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Awake: c.Awake(); break;
                case LifeStep.OnEnable: c.OnEnable(); break;
                case LifeStep.OnDisable: c.OnDisable(); break;
                case LifeStep.Start: c.Start(); break;
                case LifeStep.Update: c.Update(); break;
                default: c.OnDestroy(); break;
            }
        }
        catch (Exception e) when (!Runtime.Current.RethrowErrors) { Debug.LogError($"{c}: {e}"); }
    }
}
