using System.Numerics;

namespace Nivra.Engine;

// Position, rotation about the view axis (degrees) and scale, relative to the parent.
// World values are composed as scale, then rotation, then translation, parent last.
// The world frame and its inverse are kept until this transform or one above it moves:
// the pointer asks every collider for them each frame, and most of the table stands still.
public sealed class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;

    public readonly GameObject gameObject;
    Vector3 localPositionValue;
    float localAngleValue;
    Vector3 localScaleValue = Vector3.One;

    public Vector3 localPosition
    {
        get => localPositionValue;
        set { if (Same(localPositionValue, value)) return; localPositionValue = value; Moved(); }
    }

    public float localAngle                  // degrees about the view axis
    {
        get => localAngleValue;
        set { if (Same(localAngleValue, value)) return; localAngleValue = value; Moved(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { if (Same(localScaleValue, value)) return; localScaleValue = value; Moved(); }
    }

    // The local values changed since the world frame was composed: bumped on every change.
    int localRevision;
    // The world frame as composed last, with what it was composed from.
    Matrix4x4 world, inverse;
    bool inverseReady, inverseValid;
    int worldRevision, composedAtLocal = -1, composedAtParent;
    Transform? composedUnder;

    // A tween or a layout often writes the value already there: that is no move, and the
    // pointer's cast stays shared. Compared bit for bit, so what is kept is exactly what
    // was written (0 and -0 stay apart).
    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    void Moved()
    {
        localRevision++;
        gameObject.runtime.Moved();
    }

    internal Transform(GameObject owner) => gameObject = owner;

    public Transform? Parent => parent;
    public IReadOnlyList<Transform> Children => children;
    public string name => gameObject.name;

    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) return;          // never parent an object under itself
        Vector3 world = worldPositionStays ? position : default;
        float worldAngle = worldPositionStays ? angle : 0f;
        parent?.children.Remove(this);
        parent = newParent;
        parent?.children.Add(this);
        Moved();
        Runtime.Current.Starts.Wake();     // it may now hang under an active object
        if (worldPositionStays)
        {
            position = world;
            angle = worldAngle;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateRotationZ(localAngle * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            Compose();
            return world;
        }
    }

    // World to local, or false where the frame cannot be inverted (a zero scale).
    internal bool WorldToLocal(out Matrix4x4 worldToLocal)
    {
        Compose();
        if (!inverseReady)
        {
            inverseValid = Matrix4x4.Invert(world, out inverse);
            inverseReady = true;
        }
        worldToLocal = inverse;
        return inverseValid;
    }

    // Walks up to the root comparing revisions; composes again only what moved. Returns
    // the revision of this world frame, which changes whenever the frame does.
    int Compose()
    {
        int parentRevision = parent?.Compose() ?? 0;
        if (composedAtLocal == localRevision && composedUnder == parent && composedAtParent == parentRevision) return worldRevision;
        world = parent == null ? LocalMatrix : LocalMatrix * parent.world;
        inverseReady = false;
        composedAtLocal = localRevision;
        composedUnder = parent;
        composedAtParent = parentRevision;
        return ++worldRevision;
    }

    public Vector3 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public float angle
    {
        get => parent == null ? localAngle : localAngle + parent.angle;
        set => localAngle = parent == null ? value : value - parent.angle;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        WorldToLocal(out var toLocal) ? Vector3.Transform(world, toLocal) : world - position;

    // A child by name, or a path of names separated by "/"; inactive children count. A
    // card looks up a score of its parts each time it shows a record, so a plain name
    // allocates nothing.
    public Transform? Find(string path)
    {
        if (path.IndexOf('/') < 0) return Child(path);
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.Child(part);
            if (current == null) return null;
        }
        return current;
    }

    Transform? Child(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.name == name) return children[i];
        return null;
    }

    // This transform and every descendant, parents before their children.
    public List<Transform> SelfAndDescendants()
    {
        var all = new List<Transform> { this };
        for (int i = 0; i < all.Count; i++) all.AddRange(all[i].children);
        return all;
    }
}
