using System.Numerics;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    readonly HeadlessHost host = new(seed: 3);
    public void Dispose() => host.Dispose();

    [Fact]
    public void World_points_compose_scale_rotation_then_the_parent()
    {
        var parent = new GameObject("hand");
        parent.transform.localPosition = new Vector3(0, -4, 0);
        parent.transform.localAngle = 90f;
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("card", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, -0.5f);

        var p = child.transform.position;
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(-2f, p.Y, 4);
        Assert.Equal(-0.5f, p.Z, 4);

        child.transform.position = new Vector3(0, -4, 0);
        Assert.Equal(Vector3.Zero, Round(child.transform.localPosition));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        var a = new GameObject("a");
        a.transform.localPosition = new Vector3(5, 0, 0);
        var child = new GameObject("c");
        child.transform.localPosition = new Vector3(1, 1, 0);
        child.transform.SetParent(a.transform, worldPositionStays: true);
        Assert.Equal(new Vector3(1, 1, 0), Round(child.transform.position));
        Assert.Equal(new Vector3(-4, 1, 0), Round(child.transform.localPosition));
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.transform);
        a.transform.SetParent(b.transform);
        Assert.Null(a.transform.Parent);
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
