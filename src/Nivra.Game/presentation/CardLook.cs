using Nivra.Cards;

namespace Nivra.Presentation;

// The colours of the card faces: one hue per resource, worn grey-blue fatigue, dark red terror.
public static class CardLook
{
    public static readonly Color Face = new(0.95f, 0.94f, 0.90f);
    public static readonly Color Outline = new(0.22f, 0.27f, 0.34f, 0.95f);
    public static readonly Color Ink = new(0.16f, 0.18f, 0.22f);
    public static readonly Color PaleInk = new(0.90f, 0.92f, 0.95f);

    public static readonly Color FatigueFace = new(0.30f, 0.34f, 0.42f);
    public static readonly Color TerrorFace = new(0.36f, 0.09f, 0.11f);

    public static Color ResourceColor(string letter) => letter switch
    {
        Notation.SURVIVOR => new Color(0.78f, 0.42f, 0.16f),
        Notation.MATERIAL => new Color(0.45f, 0.33f, 0.22f),
        Notation.FOOD => new Color(0.66f, 0.18f, 0.20f),
        Notation.FATIGUE => new Color(0.74f, 0.80f, 0.90f),
        Notation.TERROR => new Color(0.98f, 0.60f, 0.52f),
        Notation.DEATH => new Color(0.12f, 0.12f, 0.14f),
        Notation.ATTACK => new Color(0.35f, 0.38f, 0.45f),
        Notation.CHARISMA => new Color(0.55f, 0.35f, 0.70f),
        _ => new Color(0.25f, 0.42f, 0.58f),
    };

    // The window behind the picture: the resource's hue, washed out.
    public static Color WindowColor(string letter) => Color.Lerp(ResourceColor(letter), Color.white, 0.78f);

    // The picture in the window: the resource's hue, deepened.
    public static Color PictureColor(string letter) => Color.Lerp(ResourceColor(letter), Ink, 0.45f);

    public static Sprite? Icon(string id) => Sprite.Get("icon/" + IllustrationBank.GetIconName(id));
}
