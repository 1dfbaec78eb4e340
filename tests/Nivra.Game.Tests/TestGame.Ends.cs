/*
 * Rewrites the objective cards with localised table rows, and measures where sprites and texts lie
 * so that tests can compare their places. Each BoxOf overload works out a local size and centre,
 * then Box.Around carries them through the object's transform into an upright rectangle. The
 * lookup by name ends in the same two measurements.
 */
using System.Numerics;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Engine;

namespace Nivra.Game.Tests;

// Objectives dealt in the player's language, and where things are drawn on the table.
public sealed partial class TestGame
{
    /// <summary>
    /// Names and descriptions go through the deck's GetLocName and GetLocDesc, where WithObjectives
    /// takes the row's raw text. Rows and cards pair by index until either runs out: three rows on
    /// two cards set two, and a card without a row keeps its content.
    /// </summary>
    public TestGame WithObjectivesAsDealt(params string[] rows)
    {
        var cards = ObjectiveDeck.CARDS;
        for (int k = 0; k < rows.Length && k < cards.Count; k++)
        {
            var row = OBJECTIFS.Instance.GetRow(rows[k]);
            cards[k].Init(new ObjectiveInfo(ObjectiveDeck.GetLocName(row), ObjectiveDeck.GetLocDesc(row), row._code, row._value, row._drop));
        }
        return this;
    }

    // The box a sprite covers on the table, turned and scaled with its object.
    public static Box BoxOf(SpriteRenderer sprite) => Box.Around(sprite.transform, sprite.size, Vector2.Zero);

    // The box a text covers, measured as the headless host measures it, wrapped at its width.
    public static Box BoxOf(TextMesh text)
    {
        float width = TextMeasure.Width(text.text, text.characterSize);
        int lines = 1;
        if (text.wrapWidth > 0f && width > text.wrapWidth)
        {
            // A width of 25 wrapped at 10 counts as 3 lines, 10 wide; where words really break is
            // not considered.
            lines = (int)MathF.Ceiling(width / text.wrapWidth);
            width = text.wrapWidth;
        }
        var size = new Vector2(width, lines * text.characterSize * text.lineSpacing);
        // The anchor is read as a 3 by 3 grid: 0 puts the centre at (+width/2, -height/2), 4 on
        // the origin, 8 at (-width/2, +height/2).
        int column = (int)text.anchor % 3, row = (int)text.anchor / 3;
        var centre = new Vector2((1 - column) * size.X / 2f, (row - 1) * size.Y / 2f);
        return Box.Around(text.transform, size, centre);
    }

    public static Box BoxOf(string objectName) =>
        GameObject.Find(objectName) is { } go
            ? go.GetComponent<SpriteRenderer>() is { } s ? BoxOf(s) : BoxOf(go.GetComponent<TextMesh>())
            : throw new InvalidOperationException($"No object named \"{objectName}\"");

    public readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public static Box Around(Transform at, Vector2 size, Vector2 centre)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            // All four corners are needed because a turn can make any of them the extreme: a 2 by
            // 2 square turned 45 degrees gives a box about 2.83 wide.
            foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                var p = at.TransformPoint(new Vector3(centre.X + x * size.X / 2f, centre.Y + y * size.Y / 2f, 0f));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            return new Box(min, max);
        }

        /// <summary>
        /// Strict comparisons: boxes that only share an edge do not overlap, whereas Contains and
        /// Holds accept the edge.
        /// </summary>
        public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
        public bool Contains(Vector2 p) => Min.X <= p.X && p.X <= Max.X && Min.Y <= p.Y && p.Y <= Max.Y;
        public bool Holds(Box inner) => Min.X <= inner.Min.X && Min.Y <= inner.Min.Y && inner.Max.X <= Max.X && inner.Max.Y <= Max.Y;

        // The smallest distance between the two boxes; 0 when they touch or overlap.
        public float GapTo(Box other) =>
            MathF.Max(0f, MathF.Max(MathF.Max(other.Min.X - Max.X, Min.X - other.Max.X), MathF.Max(other.Min.Y - Max.Y, Min.Y - other.Max.Y)));
    }
}
