namespace Nivra.Engine;

// The objects of one loaded scene. Objects marked to survive loads live in the
// persistent scene instead and are kept when another scene is loaded.
public sealed class Scene
{
    internal readonly List<GameObject> objects = new();

    public string name { get; }

    internal bool hasDestroyed;

    internal Scene(string name) => this.name = name;

    internal void SweepDestroyed()
    {
        if (!hasDestroyed) return;
        objects.RemoveAll(o => o.IsDestroyed);
        hasDestroyed = false;
    }

    public IReadOnlyList<GameObject> Objects => objects;
}
