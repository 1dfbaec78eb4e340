#nullable enable
namespace Nivra.Scenes;

// One part of the table as the frame lays it: how much it grows and where its object stands.
public readonly record struct TablePart(float Growth, Vector3 Position)
{
    public static TablePart At(Vector3 position) => new(1f, position);

    // The largest a part of that box (about its object at its own size) grows to, up to the
    // scale, inside its room, placed as near its own place as the room lets it.
    public static TablePart Within(float scale, Vector3 position, Vector2 boxMin, Vector2 boxMax, Vector2 roomMin, Vector2 roomMax)
    {
        if (scale <= 1f) return At(position);
        var size = boxMax - boxMin;
        var room = roomMax - roomMin;
        float growth = Math.Max(1f, Math.Min(scale, Math.Min(room.X / size.X, room.Y / size.Y)));
        var centre = (boxMin + boxMax) / 2f;
        var half = size * growth / 2f;
        var wanted = new Vector2(position.X, position.Y) + centre;
        var placed = new Vector2(
            Math.Min(Math.Max(wanted.X, roomMin.X + half.X), roomMax.X - half.X),
            Math.Min(Math.Max(wanted.Y, roomMin.Y + half.Y), roomMax.Y - half.Y));
        var at = placed - centre * growth;
        return new TablePart(growth, new Vector3(at.X, at.Y, position.Z));
    }
}
