namespace Nivra.Engine;

// The objects of one loaded scene. Objects marked to survive loads live in the
// persistent scene instead and are kept when another scene is loaded.
public sealed class Scene
{
    internal readonly List<GameObject> objects = new();

    public string name { get; }

    // Destroyed objects still in the list: every lookup skips them, and the list is swept
    // once enough of them gathered, or when the list is handed out.
    internal int destroyed;

    internal Scene(string name) => this.name = name;

    internal void SweepDestroyed(bool whenWorth = false)
    {
        if (destroyed == 0 || (whenWorth && !Runtime.WorthSweeping(destroyed, objects.Count))) return;
        objects.RemoveAll(static o => o.IsDestroyed);
        destroyed = 0;
    }

    public IReadOnlyList<GameObject> Objects
    {
        get
        {
            SweepDestroyed();
            return objects;
        }
    }
}
