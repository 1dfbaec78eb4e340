/*
 * Supplies components whose callbacks append "Label.Step" lines to one shared list, so a test can
 * compare the order of calls across objects. The ordered variants change only their turn, and the
 * broken ones throw a fixed message that tests look for in the log.
 */
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

// Records its lifecycle steps in the journal of its world.
public class Probe : Component
{
    /// <summary>
    /// The list is looked up through the current world on each use and not held in a static field,
    /// so lines follow whichever world is current.
    /// </summary>
    public static List<string> Journal => World.Current.Game<ProbeJournal>().Lines;
    public string Label = "";

    public override void Awake() => Journal.Add(Label + ".Awake");
    public override void Start() => Journal.Add(Label + ".Start");
    public override void Update() => Journal.Add(Label + ".Update");
    public override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
    public override void OnMouseDown() => Journal.Add(Label + ".Down");
    public override void OnMouseEnter() => Journal.Add(Label + ".Enter");
    public override void OnMouseUpAsButton() => Journal.Add(Label + ".Click");
}

/// <summary>
/// Lower numbers go first: -10 comes before a Probe with no attribute, and 10 after it.
/// </summary>
[ExecutionOrder(-10)]
public sealed class EarlyProbe : Probe;

[ExecutionOrder(10)]
public sealed class LateProbe : Probe;

// A component whose create step fails, to show that its neighbours are still built.
public sealed class BrokenAwake : Probe
{
    public override void Awake()
    {
        // The base call comes first, so the step is in the journal even though it fails.
        base.Awake();
        throw new InvalidOperationException("broken on purpose");
    }
}

public sealed class BrokenOnEnable : Probe
{
    /// <summary>
    /// This fails on every enabling, not just the first, while Awake still logs as in Probe.
    /// </summary>
    public override void OnEnable() => throw new InvalidOperationException("broken on purpose");
}

public sealed class BrokenOnDestroy : Probe
{
    public override void OnDestroy()
    {
        base.OnDestroy();
        throw new InvalidOperationException("broken on purpose");
    }
}

public sealed class ProbeJournal
{
    public readonly List<string> Lines = new();
}
