using Nivra.Cards;
using Nivra.Progress;

namespace Nivra.Presentation;

// How an objective card looks: the picture of what it counts, the letter it is fed with,
// and a paler face once it is done.
public static class ObjectiveLook
{
    public const string PLATE = "Card", PICTURE = "picture";

    public static readonly Color Face = new(0.93f, 0.90f, 0.80f);
    public static readonly Color Window = new(0.78f, 0.84f, 0.90f);
    static readonly Color DoneFace = new(0.80f, 0.88f, 0.80f);

    // The row of the objective table each code comes from; a scenario's goal shows its character.
    static string PictureOf(string code) => code switch
    {
        Notation.MATERIAL => "materials",
        Notation.FOOD => "provisions",
        "Nivra" => "looknivra",
        "fatigue" => "fatigue",
        "HP" => "health",
        "K" => "kill",
        _ => string.IsNullOrEmpty(GLOBALS.SCENARIO) ? Notation.WIN : GLOBALS.SCENARIO,
    };

    public static void Paint(ObjectiveCard card)
    {
        if (card?.Info == null) return;
        var picture = card.transform.Find(PICTURE)?.gameObject.GetComponent<SpriteRenderer>();
        if (picture != null) picture.sprite = CardLook.Icon(PictureOf(card.Info.Code));
        var arrow = card.transform.Find(ObjectiveCard.ARROW)?.gameObject.GetComponent<SpriteRenderer>();
        if (arrow != null && card.Info.IsDrop)
        {
            arrow.sprite = CardLook.Icon(card.Info.Code);
            arrow.color = CardLook.ResourceColor(card.Info.Code);
        }
        var plate = card.transform.Find(PLATE)?.gameObject.GetComponent<SpriteRenderer>();
        if (plate != null) plate.color = card.validated ? DoneFace : Face;
    }
}
