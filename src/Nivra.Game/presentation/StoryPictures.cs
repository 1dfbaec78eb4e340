/*
 * Holds a fixed table from story id to one, two or three pictures and hands them out as plain
 * data; nothing is drawn here. Of looks a scene id up and falls back to the "intro" entry for a
 * null or unlisted id, so that entry must stay in the table. StoryIds gives the ids that have an
 * entry of their own. The arrays Of returns are the table's own, so a caller that writes into one
 * changes that story for the next caller too.
 */
namespace Nivra.Presentation;

// The pictures of each story, composed from the game's icons: a sky, a far line of
// mountains, the snow, and the figures the lines speak of.
public static class StoryPictures
{
    /// <summary>
    /// X and Y place the figure and can be negative: in the table X runs from -6.4 to 6.4 and Y
    /// from -0.4 to 3.4, with sizes from 1.4 to 4.8.
    /// </summary>
    public sealed record Figure(string Icon, float X, float Y, float Size, float Alpha = 0.9f);

    /// <summary>
    /// The two sky colours are plain integers written in hex, the top darker than the bottom in
    /// each entry. Record equality compares Figures by reference, so two pictures with equal
    /// figures in separate arrays are not equal.
    /// </summary>
    public sealed record Picture(int SkyTop, int SkyBottom, Figure[] Figures);

    /// <summary>
    /// Keeps the table's rows short. It passes its own alpha on, so a new default opacity for the
    /// table has to be set here; changing the one in Figure alone would leave these rows at 0.9.
    /// </summary>
    static Figure F(string icon, float x, float y, float size, float alpha = 0.9f) => new(icon, x, y, size, alpha);

    /// <summary>
    /// Keys match by exact case: "Intro" would miss and get the fallback. A key written twice would
    /// not fail, as the later entry replaces the earlier one. In each picture the first figure is
    /// the largest and no fainter than the ones after it.
    /// </summary>
    static readonly Dictionary<string, Picture[]> Stories = new(StringComparer.Ordinal)
    {
        ["intro"] = new[]
        {
            new Picture(0x2B3A4E, 0x8FA3B8, new[] { F("person-in-blizzard", 0f, 1.2f, 4.4f), F("whirlwind", -5.8f, 1.8f, 2.6f, 0.5f), F("snowing", 5.9f, 2.2f, 2.2f, 0.5f) }),
            new Picture(0x33404F, 0x9AA9B6, new[] { F("wood-cabin", -2.6f, 0.6f, 3.2f), F("wood-cabin", 2.8f, 0.2f, 2.4f, 0.7f), F("dead-wood", 6.4f, 0.8f, 2.2f, 0.5f), F("snowing", -6.2f, 2.6f, 1.8f, 0.45f) }),
            new Picture(0x3D4E66, 0xC7B79A, new[] { F("igloo", 0f, 0.8f, 3.8f), F("sunrise", 0f, 3.4f, 2.4f, 0.55f), F("hiking", -5.6f, 0.2f, 2.4f, 0.75f), F("pine-tree", 6.2f, 0.4f, 2.2f, 0.5f) }),
        },
        ["leader"] = new[]
        {
            new Picture(0x3A3244, 0xA999A8, new[] { F("barbarian", -1.2f, 1.0f, 4.0f), F("lovers", 3.6f, 0.6f, 2.6f, 0.75f), F("meeple-group", -6.0f, 0.4f, 2.2f, 0.5f) }),
            new Picture(0x2E3B4F, 0x97A8B9, new[] { F("meeple-group", 0f, 0.9f, 3.8f), F("whirlwind", 5.8f, 2.0f, 2.4f, 0.45f), F("horizon-road", -5.6f, 0.0f, 2.6f, 0.55f) }),
        },
        ["hunter"] = new[]
        {
            new Picture(0x33302C, 0xA89A86, new[] { F("bowman", -2.0f, 0.9f, 3.8f), F("bear-head", 3.8f, 1.4f, 3.0f, 0.6f), F("pine-tree", -6.4f, 0.4f, 2.2f, 0.5f) }),
            new Picture(0x2A3342, 0x8E9CAE, new[] { F("polar-bear", 0f, 1.0f, 4.6f, 0.8f), F("spear-feather", -5.4f, 0.6f, 2.4f, 0.6f), F("paw-print", 5.6f, 0.2f, 2.0f, 0.5f) }),
        },
        ["tracker"] = new[]
        {
            new Picture(0x283447, 0x8FA0B4, new[] { F("pikeman", -1.6f, 1.0f, 3.8f), F("spectre", 3.8f, 1.6f, 2.8f, 0.5f), F("footsteps", -6.0f, 0.2f, 2.0f, 0.5f) }),
            new Picture(0x22354A, 0x9DB6C8, new[] { F("icebergs", 0f, 0.8f, 4.4f), F("feather-necklace", -5.2f, 1.4f, 2.2f, 0.65f), F("spectre", 5.6f, 2.0f, 2.0f, 0.35f) }),
        },
        ["meditator"] = new[]
        {
            new Picture(0x2D3348, 0xA3A7C0, new[] { F("meditation", 0f, 1.0f, 4.4f), F("sparkles", -4.6f, 2.6f, 1.8f, 0.5f), F("sparkles", 4.8f, 2.0f, 1.4f, 0.45f) }),
        },
        ["priest"] = new[]
        {
            new Picture(0x3A2A26, 0xB08F74, new[] { F("fire-silhouette", 0f, 1.0f, 4.2f), F("flame", -5.4f, 0.4f, 2.2f, 0.7f), F("greek-temple", 5.6f, 0.6f, 2.4f, 0.55f) }),
        },
        ["frigo"] = new[]
        {
            new Picture(0x1F3347, 0xA9C4D8, new[] { F("icicles-aura", 0f, 1.0f, 4.2f), F("frozen-block", -5.6f, 0.2f, 2.4f, 0.6f), F("thermometer-cold", 5.6f, 1.0f, 2.0f, 0.6f) }),
        },
        ["recruiter"] = new[]
        {
            new Picture(0x2F3A4A, 0xA3AFBD, new[] { F("team-upgrade", 0f, 1.0f, 4.0f), F("meeple-group", -5.6f, 0.4f, 2.4f, 0.6f), F("public-speaker", 5.6f, 0.6f, 2.2f, 0.6f) }),
            new Picture(0x36404C, 0xB2ADA2, new[] { F("meeple-group", 0f, 0.9f, 4.2f), F("campfire", -5.4f, 0.2f, 2.2f, 0.65f), F("igloo", 5.8f, 0.4f, 2.2f, 0.5f) }),
        },
        ["skeptic"] = new[]
        {
            new Picture(0x2C2F3A, 0x9A9CA8, new[] { F("think", -1.4f, 1.0f, 3.8f), F("stone-wall", 4.0f, 0.6f, 3.0f, 0.6f), F("uncertainty", -6.0f, 1.8f, 1.8f, 0.45f) }),
            new Picture(0x323A46, 0xB0B5BC, new[] { F("stone-wall", 0f, 0.8f, 4.8f, 0.75f), F("horizon-road", -5.6f, 0.2f, 2.4f, 0.5f), F("igloo", 5.8f, 1.6f, 1.8f, 0.4f) }),
        },
        ["guide"] = new[]
        {
            new Picture(0x2F3B45, 0xA6B3AE, new[] { F("paw-heart", 0f, 1.1f, 3.8f), F("sitting-dog", -5.0f, 0.2f, 2.4f, 0.7f), F("cat", 5.0f, 0.2f, 2.2f, 0.7f) }),
            new Picture(0x2A3644, 0x9BA9B4, new[] { F("eagle-head", -2.6f, 1.6f, 2.8f, 0.7f), F("mouse", 2.8f, 0.4f, 2.0f, 0.7f), F("paw-print", 0f, -0.4f, 1.6f, 0.5f), F("compass", 6.2f, 2.2f, 1.8f, 0.45f) }),
        },
        ["windtracer"] = new[]
        {
            new Picture(0x283A4C, 0xA4B8C6, new[] { F("hooded-figure", 0f, 1.0f, 4.0f), F("windy-stripes", -5.4f, 1.6f, 2.6f, 0.6f), F("crossed-air-flows", 5.4f, 1.2f, 2.4f, 0.55f) }),
        },
        ["author"] = new[]
        {
            new Picture(0x2E2B36, 0xA8A0A0, new[] { F("quill-ink", -1.4f, 1.2f, 3.4f), F("open-book", 3.4f, 0.6f, 2.8f, 0.65f), F("campfire", -6.2f, 0.2f, 2.0f, 0.5f) }),
        },
    };

    /// <summary>
    /// Includes "intro", and tells a story with its own pictures from one that Of would answer with
    /// the fallback.
    /// </summary>
    public static IReadOnlyCollection<string> StoryIds => Stories.Keys;

    // A story nobody drew shows the snowfield of the introduction.
    public static Picture[] Of(string sceneId) =>
        Stories.TryGetValue(sceneId ?? "", out var pictures) ? pictures : Stories["intro"];
}
