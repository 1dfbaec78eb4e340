using System.Collections;

namespace Nivra.Engine;

// One running timed sequence; Done once it ended or was stopped.
public sealed class Coroutine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal float waitUntil = float.NegativeInfinity;
    internal bool realtime;
    internal Coroutine? waitingFor;
    public bool Done { get; internal set; }

    internal Coroutine(Component owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }
}
