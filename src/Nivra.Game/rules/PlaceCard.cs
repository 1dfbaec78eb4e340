using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The region card on the table: what is still needed to cross it, drawn as three need
// plates (material, food, survivors) under the region's picture.
public sealed class PlaceCard : BaseCard
{
    public const string NAME_TEXT = "CardName";
    public const string ILLUSTRATION = "sprite";
    public const string LEGEND_MARK = "BlackDot";
    public const string SPECIAL_ICON = "SpecialIcon";
    /// <summary>
    /// The order is the index into Info.Needed and Info.initNeeded, and each letter is also the
    /// name of its text child, so a reorder would pair needs with the wrong plates.
    /// </summary>
    public static readonly string[] NEED_LETTERS = { Notation.MATERIAL, Notation.FOOD, Notation.SURVIVOR };

    public PlaceCardInfo? Info;

    public void Init(PlaceCardInfo info)
    {
        Info = info;
        if (Info == null)
        {
            Debug.LogWarning("A region card was laid without a region");
            return;
        }
        Info.Reinit();
        SetText(NAME_TEXT, Info.Name);
        var picture = Child<SpriteRenderer>(ILLUSTRATION);
        if (picture != null)
        {
            picture.sprite = CardLook.Icon(Info.ID);
            picture.color = PlaceLook.PictureTint(Info.ID);
        }
        PlaceLook.Paint(this, Info);
        DrawLegendMark();
        DrawSpecial();
        updateTexts();
    }

    // A need already met refuses more; a card worth more than what is left loses the surplus.
    public bool testResourceAgainstPlace(string resource, int value)
    {
        if (Info == null) return false;
        int k = Array.IndexOf(NEED_LETTERS, resource);
        // IndexOf gives -1 for anything but the three needs; that is tested first because
        // Needed[-1] would throw.
        if (k < 0 || Info.Needed[k] <= 0) return false;
        // With 2 left, a card worth 3 leaves 0, not -1: IsCompleted tests for exactly 0, so a
        // negative rest would keep the region from completing.
        Info.Needed[k] = Math.Max(0, Info.Needed[k] - value);
        updateTexts();
        return true;
    }

    public bool IsCompleted() => Info != null && Info.Needed.All(n => n == 0);

    public bool TestCompletion() => IsCompleted();

    // The number still needed of each resource, and nothing else: a "/" and the need as
    // drawn read as progress made.
    public void updateTexts()
    {
        if (Info == null) return;
        for (int k = 0; k < NEED_LETTERS.Length; k++)
        {
            string letter = NEED_LETTERS[k];
            SetText(letter, Info.Needed[k].ToString());
            PlaceLook.PaintNeed(this, letter, Info.Needed[k], Info.initNeeded[k]);
        }
        PlaceLook.PaintCompletion(this, IsCompleted());
    }

    /// <summary>
    /// "place" lights the card whatever its needs; a resource lights it only while its need is
    /// above 0, the same condition under which testResourceAgainstPlace accepts it.
    /// </summary>
    public override void LightUp(string res)
    {
        if (string.IsNullOrEmpty(res) || Info == null) return;
        if (res == "place")
        {
            base.LightUp(res);
            return;
        }
        int k = Array.IndexOf(NEED_LETTERS, res);
        if (k >= 0 && Info.Needed[k] > 0) base.LightUp(res);
    }

    // The Priest counts legends for his goal, so his mark is the trophy.
    void DrawLegendMark()
    {
        var mark = transform.Find(LEGEND_MARK)?.gameObject;
        if (mark == null || Info == null) return;
        mark.SetActive(Info.IsLegendary);
        if (!Info.IsLegendary || GLOBALS.SCENARIO != "Priest") return;
        var sprite = mark.GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.sprite = CardLook.Icon(Notation.WIN);
            sprite.color = Color.white;
        }
        mark.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
    }

    void DrawSpecial()
    {
        var badge = transform.Find(SPECIAL_ICON)?.gameObject;
        if (badge == null || Info == null) return;
        bool has = !string.IsNullOrEmpty(Info.Special);
        badge.SetActive(has);
        if (!has) return;
        var sprite = badge.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.sprite = CardLook.Icon(Info.Special);
        PlaceLook.PaintSpecial(this, Info);
    }

    internal T? Child<T>(string path) where T : class => transform.Find(path)?.gameObject.GetComponent<T>();

    void SetText(string path, string text)
    {
        var mesh = Child<TextMesh>(path);
        if (mesh != null) mesh.text = text;
    }
}
