/*
 * Checks transform arithmetic and the parent tree: local to world and back, changing parents,
 * refusing cycles, and finding children by path. Positions are compared after rounding or to four
 * decimals, because turning by an angle leaves small float errors.
 */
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

        // The child's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2), then moved
        // by the parent's (0, -4) to (0, -2).
        var p = child.transform.position;
        Assert.Equal(0f, p.X, 4);
        Assert.Equal(-2f, p.Y, 4);
        Assert.Equal(-0.5f, p.Z, 4);

        // Setting the world position runs the same steps backwards: the parent's own origin must
        // come out as local zero.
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
        // The child stays at world x 1 under a parent at x 5, so its local x becomes 1 - 5 = -4.
        Assert.Equal(new Vector3(-4, 1, 0), Round(child.transform.localPosition));
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.transform);
        // The request is ignored without an exception, so a stays a root and b stays its child.
        a.transform.SetParent(b.transform);
        Assert.Null(a.transform.Parent);
    }

    // A card finds its parts by name or by path; a hidden part is still found.
    [Theory]
    [InlineData("face", "face")]
    [InlineData("face/icon", "icon")]
    [InlineData("face/icon/glow", "glow")]
    [InlineData("hidden", "hidden")]
    [InlineData("icon", null)]
    [InlineData("face/missing", null)]
    [InlineData("face/", null)]
    [InlineData("", null)]
    public void Find_follows_names_and_paths_among_children(string path, string found)
    {
        using var host = new HeadlessHost(seed: 1);
        var card = new GameObject("card");
        var face = new GameObject("face", card.transform);
        var icon = new GameObject("icon", face.transform);
        _ = new GameObject("glow", icon.transform);
        new GameObject("hidden", card.transform).SetActive(false);
        // A bare name matches direct children only, so "icon" finds nothing while "face/icon"
        // does. A missing part gives null, which "?." passes on to match the null in the data.
        Assert.Equal(found, card.transform.Find(path)?.name);
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
