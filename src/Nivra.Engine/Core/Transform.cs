using System.Numerics;

namespace Nivra.Engine;

// Position, rotation about the view axis (degrees) and scale, relative to the parent.
// World values are composed as scale, then rotation, then translation, parent last.
public sealed class Transform
{
    readonly List<Transform> children = new();
    Transform? parent;

    public readonly GameObject gameObject;
    public Vector3 localPosition;
    public float localAngle;                 // degrees about the view axis
    public Vector3 localScale = Vector3.One;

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

    public Matrix4x4 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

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
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world - position;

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
