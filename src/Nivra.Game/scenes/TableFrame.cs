#nullable enable
using Nivra.Presentation;

namespace Nivra.Scenes;

// How far each part of the table grows at the chosen interface size. The laid table fills
// its world, so the whole cannot grow at once: each part grows as far as its own room
// allows. The hand keeps to the bottom edge and rises towards the distance line, between
// the ideas and the turn buttons (on a tall window it sinks below the ideas and takes the
// width up to the draw pile); the region and its distance line share the middle column,
// from the hand up to the storm dial; the counters along the top grow into the gaps
// between them. The rest keeps its size and place.
public readonly record struct TableFrame(TablePart Hand, TablePart Place, TablePart Distance,
    TablePart Health, TablePart Day, TablePart Storm, TablePart Temperature)
{
    public static TableFrame Normal => new(TablePart.At(GameSceneLayout.HandPosition), TablePart.At(RegionLayout.PlacePosition),
        TablePart.At(RegionLayout.DistancePosition), TablePart.At(CounterLayout.HealthPosition), TablePart.At(RegionLayout.DayPosition),
        TablePart.At(CounterLayout.NivraPosition), TablePart.At(CounterLayout.TemperaturePosition));

    // How far the top band rises to a tall window's top edge; the counters grow from there.
    public float Lift { get; init; }

    // How far the grown hand's foot lies below where it lies at 100 % (on a tall window):
    // the pile views under the table and the lowered camera go down as far.
    public float Sink => Math.Min(0f, Hand.Position.Y + HandBottom * Hand.Growth - (GameSceneLayout.HandPosition.Y + HandBottom));

    // The hand's fan about its object at its own size, ten cards wide, seven deep.
    const float HandLeft = -4.75f, HandRight = 3.95f, HandBottom = -1.52f, HandTop = 1.10f;
    const float HandAboveEdge = 0.105f;
    // Right of the ideas laid for sale (or of the draw pile when it sinks below them), left of the turn buttons.
    const float HandBesideIdeas = -5.55f, HandBesidePile = -7.85f, HandBeforeButtons = 4.9f;
    const float IdeasFoot = -2.95f, DistanceFoot = -2.45f;

    // The middle column: the storm dial above, the event and the region deck either side.
    const float ColumnTop = 3.33f, ColumnHalfWidth = 2.15f, Gap = 0.1f;
    const float PlaceHalfWidth = RegionLayout.WIDTH / 2f, PlaceHeight = RegionLayout.HEIGHT;
    // The distance line under the region: its steps and words, its marks below them.
    const float DistanceHalfWidth = 1.98f, DistanceTop = 0.13f, DistanceBottom = -0.36f, UnderPlace = 0.22f;

    public static TableFrame For(float scale, int screenWidth, int screenHeight)
    {
        if (scale <= 1f || screenWidth <= 0 || screenHeight <= 0) return Normal;
        var (normalWidth, normalHeight) = InterfaceZoom.WorldAtNormalSize(screenWidth, screenHeight);
        float zoom = InterfaceZoom.Fit(scale, screenWidth, screenHeight, new Vector2(20f, 11.25f));
        return Fit(scale, normalHeight / zoom);
    }

    // The parts for a view of that height about the table's centre.
    public static TableFrame Fit(float scale, float worldHeight)
    {
        if (scale <= 1f) return Normal;
        float lift = Math.Max(0f, worldHeight / 2f - 11.25f / 2f);
        float columnTop = ColumnTop + lift;
        float foot = -worldHeight / 2f + HandAboveEdge;
        float handHeight = HandTop - HandBottom, handWidth = HandRight - HandLeft;
        float tall = (DistanceFoot - foot) / handHeight;
        float belowIdeas = Math.Min((HandBeforeButtons - HandBesidePile) / handWidth, (IdeasFoot - foot) / handHeight);
        float beside = (HandBeforeButtons - HandBesideIdeas) / handWidth;
        float hand = Math.Max(1f, Math.Min(scale, Math.Min(tall, Math.Max(beside, belowIdeas))));

        float handY = foot - HandBottom * hand;
        float handTop = handY + HandTop * hand;
        float left = handTop <= IdeasFoot + 0.001f ? HandBesidePile : HandBesideIdeas;
        float handX = Math.Min(Math.Max(GameSceneLayout.HandPosition.X, left - HandLeft * hand), HandBeforeButtons - HandRight * hand);

        float distanceHeight = DistanceTop - DistanceBottom;
        float distance = Math.Max(1f, Math.Min(scale, ColumnHalfWidth / DistanceHalfWidth));
        float low = handTop + Gap;
        float room = columnTop - low;
        float place = Math.Max(1f, Math.Min(scale, Math.Min(ColumnHalfWidth / PlaceHalfWidth,
            (room - UnderPlace - distanceHeight * distance) / PlaceHeight)));
        float stack = PlaceHeight * place + UnderPlace + distanceHeight * distance;
        float top = columnTop - Math.Max(0f, room - stack) / 2f;
        float placeY = top - PlaceHeight * place / 2f;
        float distanceY = top - PlaceHeight * place - UnderPlace - DistanceTop * distance;

        var hp = GameSceneLayout.HandPosition;
        var pp = RegionLayout.PlacePosition;
        var dp = RegionLayout.DistancePosition;
        return new TableFrame(new TablePart(hand, new Vector3(handX, handY, hp.Z)), new TablePart(place, new Vector3(pp.X, placeY, pp.Z)),
            new TablePart(distance, new Vector3(dp.X, distanceY, dp.Z)), Counters(scale, lift)) { Lift = lift };
    }

    TableFrame(TablePart hand, TablePart place, TablePart distance, (TablePart health, TablePart day, TablePart storm, TablePart temperature) top)
        : this(hand, place, distance, top.health, top.day, top.storm, top.temperature) { }

    // The top counters, each between its neighbours: the screen's edge, the heart beside the
    // health, the options button, the objectives, the aids below the health, the region under the dial.
    // Two objectives reach to the dial's right edge: the dial grows leftwards and down only.
    // Raised with the band, each keeps its own place and room in it; the aids below the
    // health stay where they are.
    const float TopEdge = 5.5f, LeftEdge = -9.88f, RightEdge = 9.85f;
    static (TablePart, TablePart, TablePart, TablePart) Counters(float scale, float lift)
    {
        var up = new Vector3(0f, lift, 0f);
        var top = TopEdge + lift;
        return (
            TablePart.Within(scale, CounterLayout.HealthPosition + up, new(-1.3f, -0.725f), new(1.3f, 0.725f), new(LeftEdge, 3.8f), new(-7.05f, top)),
            TablePart.Within(scale, RegionLayout.DayPosition + up, new(-1.25f, -0.475f), new(1.25f, 0.475f), new(-5.95f, 3.8f + lift), new(-2.88f, top)),
            TablePart.Within(scale, CounterLayout.NivraPosition + up, new(-1.75f, -0.975f), new(1.75f, 0.975f), new(-1.96f, ColumnTop + Gap + lift), new(1.75f, top)),
            TablePart.Within(scale, CounterLayout.TemperaturePosition + up, new(-2.75f, -0.65f), new(2.75f, 0.65f), new(4.05f, 3.0f + lift), new(RightEdge, top)));
    }
}
