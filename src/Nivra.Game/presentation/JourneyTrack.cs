using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Presentation;

// A row of marks under the distance line, one for each region of the journey: those
// crossed are lit, the one being crossed glows gold, those ahead are faint. An endless
// journey has no end to show, so it keeps only the line.
public sealed class JourneyTrack : Component
{
    public const string MARK = "mark";
    const int MOST_MARKS = 40;
    const float TRACK_WIDTH = 3.6f;
    const float MARK_SIZE = 0.11f;

    static readonly Color Crossed = Palette.Snow.WithAlpha(0.9f);
    static readonly Color Ahead = Palette.Snow.WithAlpha(0.25f);
    static readonly Color Here = Palette.Gold;

    public float y = -0.3f;
    int shownDistance = -1, shownLength = -1;
    List<SpriteRenderer> marks = new();

    // A copy lays marks of its own.
    public override void OnCopied()
    {
        marks = new List<SpriteRenderer>();
        shownDistance = shownLength = -1;
    }

    public override void Update()
    {
        var distance = GetComponent<DistanceText>();
        if (distance == null) return;
        int length = GLOBALS.ENDLESS ? 0 : Math.Min(distance.InitDistance, MOST_MARKS);
        if (length == shownLength && distance.Distance == shownDistance) return;
        if (length != shownLength) Lay(length);
        shownLength = length;
        shownDistance = distance.Distance;
        for (int k = 0; k < marks.Count; k++)
            marks[k].color = k < shownDistance ? Crossed : k == shownDistance ? Here : Ahead;
    }

    void Lay(int length)
    {
        foreach (var mark in marks) Destroy(mark.gameObject);
        marks.Clear();
        if (length == 0) return;
        float step = Math.Min(0.18f, TRACK_WIDTH / length);
        for (int k = 0; k < length; k++)
        {
            var go = new GameObject(MARK + k, transform);
            go.transform.localPosition = new Vector3((k - (length - 1) / 2f) * step, y, 0f);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = Sprite.Get("shape/circle");
            sprite.size = new Vector2(MARK_SIZE, MARK_SIZE);
            sprite.sortingOrder = 4;
            marks.Add(sprite);
        }
    }
}
