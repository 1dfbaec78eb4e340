using System.Diagnostics.CodeAnalysis;
using Nivra.Content;
using Nivra.Cards;
using Nivra.Decks;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Presentation;

// The view of one card record in the hand, the offer, the piles and the inspection
// screens. The record is shared with its pile, never copied.
public class Card : BaseCard
{
    public CardInfo? Info;
    /// <summary>
    /// Once false, LightUp and OnMouseEnter return at once, while LightDown and OnMouseExit still
    /// work, so a disabled card can lose its highlight and its enlarged size.
    /// </summary>
    public bool Available = true;
    public bool hovering;

    // The parts of the view, each absent until the card is drawn or where its layout has none.
    public TextMesh? nameText, effectText, actEffectText;
    public SpriteRenderer? resourceImage;
    public SpriteRenderer?[] effectImages = new SpriteRenderer?[3];
    public SpriteRenderer? actCostImage;
    public SpriteRenderer?[] actEffectImages = new SpriteRenderer?[3];
    public SpriteRenderer? actFb;
    public GameObject? payActiFX;
    public GameObject? activableD;

    // What each cost slot shows ("M", "noM"), and whether it was faded as paid.
    string[] costCodes = new string[5];
    bool[] costPaid = new bool[5];

    public override void OnCopied()
    {
        base.OnCopied();
        effectImages = new SpriteRenderer?[3];
        actEffectImages = new SpriteRenderer?[3];
        costCodes = (string[])costCodes.Clone();
        costPaid = (bool[])costPaid.Clone();
        if (Info != null) FindChildren();
    }

    public void Init(CardInfo? i)
    {
        Info = i;
        if (Info == null)
        {
            Debug.LogWarning("ERROR WITH CARD INIT - DESTROYING CARD");
            Destroy(gameObject);
            return;
        }
        try
        {
            if (!Info.IsResource) CardViewLayout.EnsureIdeaParts(gameObject);
            FindChildren();
            if (nameText != null) nameText.text = Info.Name;
            if (Info.IsResource) ResourceDrawing();
            else initAction();
            FamilyMark.Show(this);

            var illustration = Child<SpriteRenderer>("illustration");
            if (illustration != null)
            {
                bool has = IllustrationBank.TryGetIconName(Info.ID, out var picture);
                illustration.gameObject.SetActive(has);
                if (has) illustration.sprite = Sprite.Get("icon/" + picture);
                // An idea keeps its lower half for its effects and its activation: a smaller picture.
                illustration.transform.localPosition = Info.IsResource ? CardViewLayout.ResourceWindow : CardViewLayout.IdeaWindow + new Vector3(0f, 0.05f, 0f);
                illustration.size = Info.IsResource ? new Vector2(0.98f, 0.98f) : new Vector2(0.56f, 0.56f);
            }
            var window = Child<SpriteRenderer>("frontplane/window");
            if (window != null)
            {
                window.transform.localPosition = Info.IsResource ? CardViewLayout.ResourceWindow : CardViewLayout.IdeaWindow;
                window.size = Info.IsResource ? CardViewLayout.ResourceWindowSize : CardViewLayout.IdeaWindowSize;
            }

            var type = Child<TextMesh>("CardType");
            if (type != null)
            {
                type.text = Localization.GetLockText(Info.IsPet() ? Notation.PET : Info.IsResource ? Info.Name : "idea");
                // On an idea the word sits small at the foot of its picture.
                type.transform.localPosition = new Vector3(0f, Info.IsResource ? -0.6f : 0.09f, 0f);
                type.characterSize = Info.IsResource ? 0.2f : 0.1f;
            }

            ColourFace();
        }
        catch (Exception e)
        {
            Debug.LogWarning("FAILED CARD INIT " + e.Message);
        }
    }

    // Every card view is searched again when it is copied onto a pile.
    static readonly string[] EffectParts = { "Effect0", "Effect1", "Effect2" };
    static readonly string[] ActEffectParts = { "actEffect0", "actEffect1", "actEffect2" };

    void FindChildren()
    {
        nameText = Child<TextMesh>("CardText");
        effectText = Child<TextMesh>("Effect");
        actEffectText = Child<TextMesh>("actEffect");
        resourceImage = Child<SpriteRenderer>("Image");
        for (int j = 0; j < 3; j++)
        {
            effectImages[j] = Child<SpriteRenderer>(EffectParts[j]);
            actEffectImages[j] = Child<SpriteRenderer>(ActEffectParts[j]);
        }
        actCostImage = Child<SpriteRenderer>("actCostImage");
        actFb = Child<SpriteRenderer>("actFB");
        payActiFX = transform.Find("actCostImage/FX_Wait")?.gameObject;
        activableD = transform.Find("activableD")?.gameObject;
    }

    T? Child<T>(string path) where T : class => transform.Find(path)?.gameObject.GetComponent<T>();

    void ShowPart(string path, bool on)
    {
        var t = transform.Find(path);
        t?.gameObject.SetActive(on);
    }

    // A basic resource: its big icon, no texts.
    void ResourceDrawing()
    {
        if (Info == null) return;
        if (resourceImage != null)
        {
            resourceImage.gameObject.SetActive(true);
            resourceImage.sprite = CardLook.Icon(Info.Name);
            resourceImage.color = CardLook.ResourceColor(Info.Name);
        }
        if (nameText != null) nameText.text = "";
        if (effectText != null) effectText.text = "";
        if (actEffectText != null) actEffectText.text = "";
        ShowPart("effectBG", false);
        ShowPart("namebg", false);
        ShowPart("cadrecost", false);
        for (int k = 1; k <= 4; k++) ShowPart("Cost" + k, false);
        for (int j = 0; j < 3; j++)
        {
            effectImages[j]?.gameObject.SetActive(false);
            actEffectImages[j]?.gameObject.SetActive(false);
        }
        actCostImage?.gameObject.SetActive(false);
    }

    // An idea, specialist or pet: its costs and effects as icons, or as words where a code has no icon.
    public void initAction()
    {
        if (Info == null) return;
        resourceImage?.gameObject.SetActive(false);
        ShowPart("namebg", true);

        int letters = Math.Min(Info.BuyCost.Length, 4);
        var frame = Child<SpriteRenderer>("cadrecost");
        ShowPart("cadrecost", letters > 0);
        if (frame != null && letters > 0)
        {
            // The frame hugs the letters, right-aligned on the picture, read left to right.
            float width = COST_STEP * letters + 0.12f;
            frame.size = new Vector2(width, frame.size.Y);
            frame.transform.localPosition = new Vector3(COST_RIGHT - width / 2f, frame.transform.localPosition.Y, 0f);
        }
        for (int k = 1; k <= 4; k++) ShowPart("Cost" + k, false);
        var flags = Info.BuyCostRemoval;
        for (int k = 1; k <= letters; k++)
        {
            var slot = Child<SpriteRenderer>("Cost" + k);
            if (slot == null) continue;
            string letter = Info.BuyCost[k - 1].ToString();
            bool removal = flags != null && k - 1 < flags.Count && flags[k - 1];
            slot.gameObject.SetActive(true);
            slot.transform.localPosition = new Vector3(COST_RIGHT - 0.06f - COST_STEP * (letters - k + 0.5f), slot.transform.localPosition.Y, 0f);
            slot.sprite = CardLook.Icon(removal ? "no" + letter : letter);
            slot.color = removal ? new Color(0.75f, 0.2f, 0.18f) : CardLook.ResourceColor(letter);
            costCodes[k] = removal ? "no" + letter : letter;
        }
        for (int k = 0; k < costPaid.Length; k++) costPaid[k] = false;

        ShowEffects(effectText, effectImages, Info.Effect, Info.EffectValue);

        bool hasActivation = Info.ActivationCost.Length > 0;
        ShowPart("effectBG", hasActivation);
        actCostImage?.gameObject.SetActive(hasActivation);
        if (hasActivation && actCostImage != null)
            actCostImage.sprite = CardLook.Icon(Info.ActivationRemoval ? "no" + Info.ActivationCost : Info.ActivationCost);

        ShowEffects(actEffectText, actEffectImages, Info.ActivationEffect, Info.ActivationValues);
    }

    // Up to three effects as icons with their values when every code has an icon,
    // otherwise written out in the text.
    static void ShowEffects(TextMesh? text, SpriteRenderer?[] images, List<string>? codes, List<int>? values)
    {
        codes ??= NoCodes;
        bool allIcons = codes.All(e => IllustrationBank.TryGetIconName(e, out _));
        if (text != null) text.text = allIcons ? "" : ListToString(codes);
        for (int j = 0; j < images.Length; j++)
        {
            var slot = images[j];
            if (slot == null) continue;
            bool on = allIcons && j < codes.Count;
            slot.gameObject.SetActive(on);
            if (!on) continue;
            slot.sprite = CardLook.Icon(codes[j]);
            var count = slot.transform.Find("count")?.gameObject.GetComponent<TextMesh>();
            if (count != null) count.text = valueToString(codes[j], values, j);
        }
    }

    static readonly List<string> NoCodes = new();

    // A letter just paid fades on the card, the first shown one of that icon not yet paid;
    // the letters still to pay stay bright.
    public void HideCost(string cost)
    {
        for (int k = 1; k <= 4; k++)
        {
            var slot = Child<SpriteRenderer>("Cost" + k);
            if (slot == null || !slot.gameObject.ActiveSelf || costPaid[k] || costCodes[k] != cost || slot.color.a < 1f) continue;
            Tween.Fade(slot.gameObject, Tween.Args("alpha", 0.3f, "time", 0.3f, "name", "fadeout"));
            costPaid[k] = true;
            return;
        }
    }

    public bool IsCostPaid(int slot) => slot >= 1 && slot <= 4 && costPaid[slot];

    const float COST_STEP = 0.23f, COST_RIGHT = 0.66f;

    static string valueToString(string code, List<int>? values, int j) =>
        values == null || j >= values.Count ? "" : ValueText(code, values[j]);

    // A value of 1 writes nothing; chance draws write their odds ("50%", "3x50%").
    public static string ValueText(string code, int value)
    {
        if (Notation.IsChanceDraw(code))
        {
            int chance = Notation.ChanceOf(value);
            // Only values above 100 carry a number of tries; 100 itself is written as a single
            // chance.
            return value > 100 ? $"{Notation.ChanceTries(value)}x{chance}%" : $"{chance}%";
        }
        // Zero and negative values are written out as they are, so a caller that wants them blank
        // must filter them first.
        return value == 1 ? "" : value.ToString();
    }

    static string ListToString(List<string>? codes) =>
        codes == null ? "" : string.Concat(codes.Select(c => Localization.GetLockText(c) + " "));

    // Fatigue is a worn grey-blue card, terror a dark red one; their ink is pale.
    void ColourFace()
    {
        if (Info == null) return;
        var face = Child<SpriteRenderer>("frontplane/Card");
        var window = Child<SpriteRenderer>("frontplane/window");
        bool terror = Info.Name == Notation.TERROR;
        bool fatigue = Info.IsFatigue();
        if (face != null) face.color = terror ? CardLook.TerrorFace : fatigue ? CardLook.FatigueFace : CardLook.Face;
        if (window != null)
            window.color = fatigue
                ? Color.Lerp(terror ? CardLook.TerrorFace : CardLook.FatigueFace, Color.black, 0.25f)
                : CardLook.WindowColor(Info.IsResource ? Info.Name : Info.GetResource());
        var illustration = Child<SpriteRenderer>("illustration");
        if (illustration != null)
            illustration.color = fatigue ? CardLook.PaleInk.WithAlpha(0.85f) : CardLook.PictureColor(Info.IsResource ? Info.Name : Info.GetResource());
        var ink = fatigue ? CardLook.PaleInk : CardLook.Ink;
        foreach (var text in new[] { Child<TextMesh>("CardType"), nameText, effectText, actEffectText })
            if (text != null) text.color = ink;
    }

    public bool IsFatigue() => Info != null && Info.IsFatigue();

    public const float LIFT = 0.45f;

    // The card being played rises out of the fan; the next layout of the hand lowers it.
    public void Select()
    {
        SetSelected(true);
        Tween.MoveBy(gameObject, Tween.Args("y", LIFT, "time", 0.15f, "name", "handmove"));
    }

    /// <summary>
    /// Takes away the outline only and leaves the card at its present height.
    /// </summary>
    public void Unselect() => SetSelected(false);

    // The outline alone, without the lift of a card played from the hand (an idea being paid).
    public void MarkSelected(bool on) => SetSelected(on);

    void SetSelected(bool on)
    {
        var selected = SelectedOutline();
        if (selected != null) selected.enabled = on;
    }

    public bool IsSelected => SelectedOutline()?.enabled == true;

    // A touch screen shows its bolder outline where the card has one.
    SpriteRenderer? SelectedOutline() =>
        (Progress.GLOBALS.MOBILE ? Child<SpriteRenderer>("mselected") : null) ?? Child<SpriteRenderer>("selected");

    // A card with an activation lights the band that asks for it while hovered.
    [MemberNotNullWhen(true, nameof(Info))]
    bool ShowsActivationHint => Info != null && !Info.IsResource && Info.ActivationCost.Length > 0;

    public bool ShowsActivationBand => actFb != null && actFb.gameObject.ActiveSelf;

    public void Disable() => Available = false;

    public void FXWait(bool On) => payActiFX?.SetActive(On);

    public override void LightUp(string res)
    {
        // Refusing an empty tag also keeps the last comparison below from matching a card that has
        // no activation cost.
        if (!Available || string.IsNullOrEmpty(res) || Info == null) return;
        bool forSale = Info.IsToBuy();
        // The order matters: special tags are settled first, then cards for sale, then cards
        // already owned. This tag needs a card that is both to buy and in the current offer; the
        // next one needs only the offer.
        if (res == Notation.RETENIR) { if (forSale && ActionOffer.Instance()?.Offers(this) == true) base.LightUp(res); return; }
        if (res == ActionOffer.REMOVE_TAG) { if (ActionOffer.Instance()?.Offers(this) == true) base.LightUp(res); return; }
        if (res == Notation.REMOVE) { if (!forSale) base.LightUp(res); return; }
        if (res == "force") { base.LightUp(res); return; }
        if (forSale)
        {
            // A card for sale lights when the resource can pay for it, and returns either way, so
            // its activation cost is never considered.
            if (Info.CanPayWith(res)) base.LightUp(res);
            return;
        }
        if (res == Notation.DEATH && Info.IsSacrifiable())
        {
            // The base method is not called, so activated stays false and only the sacrifice
            // highlight shows.
            activableD?.SetActive(true);
            return;
        }
        // Outside the named tags, the tag must equal the entire activation cost.
        bool lights = res switch
        {
            Notation.NO_FATIGUE => Info.IsFatigue(),
            "salvage" or "damage" => Info.GetResource() == Notation.SURVIVOR,
            _ => Info.ActivationCost == res,
        };
        if (lights) base.LightUp(res);
    }

    const float IdeaHover = 1.6f;

    /// <summary>
    /// True for an idea in the current offer or one being remembered; a missing instance of either
    /// counts as no.
    /// </summary>
    bool IsOnSale() => ActionOffer.Instance()?.Offers(this) == true || RememberedAction.Instance()?.IsRemembered(this) == true;

    void SetDepth(float z)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, z);
    }

    public override void LightDown()
    {
        // Comes before the base call and outside its test, since a sacrifice highlight is lit
        // without activated and the base would return early.
        activableD?.SetActive(false);
        base.LightDown();
    }

    public override void OnMouseEnter()
    {
        if (!Available || ClicToPlay.Instance() == null || ClicToPlay.IsModeActive()) return;
        if (GetComponent<Zoomable>() is { IsMoving: true }) return;
        // Ideas for sale lie small on the table: hovered, they grow to be read, in front of their neighbours.
        bool idea = IsOnSale();
        float grow = idea ? IdeaHover : 1.1f;
        Tween.Scale(gameObject, Tween.Args("x", grow, "y", grow, "time", 0.2f, "name", "scaleup"));
        if (idea) SetDepth(-2f);      // nearer than the hand it may reach down to
        hovering = true;
        Hovering();
    }

    public override void Update()
    {
        base.Update();
        if (hovering) Hovering();
    }

    // The band of the activation lights while the pointer is in it, on an idea of the
    // player's own: the same line the play controller reads to tell the two effects apart.
    void Hovering()
    {
        if (actFb == null) return;
        bool show = hovering && ShowsActivationHint && !Info.IsPet() && !IsOnSale() && !ClicToPlay.IsModeActiveNoAlloc()
            && PointerBelowActivationLimit();
        if (actFb.gameObject.ActiveSelf != show) actFb.gameObject.SetActive(show);
    }

    bool PointerBelowActivationLimit()
    {
        var limit = transform.Find(ClicToPlay.ACTIVATION_LIMIT);
        var camera = Camera.main;
        if (limit == null || camera == null) return false;
        return camera.ScreenToWorldPoint(Input.mousePosition).Y <= limit.position.Y;
    }

    // Always back to size: a card hovered when a mode opened does not stay enlarged.
    // An enlarged card is left to its zoom, which brings it back to its own size.
    // The hover is dropped at once, without its tween: the zoom starts from the card's own size and place.
    public void ForgetHover()
    {
        if (!hovering) return;
        hovering = false;
        Tween.StopByName(gameObject, "scaleup");
        transform.localScale = new Vector3(1f, 1f, transform.localScale.Z);
        if (IsOnSale()) SetDepth(0f);
        actFb?.gameObject.SetActive(false);
    }

    public override void OnMouseExit()
    {
        if (!hovering) return;
        if (GetComponent<Zoomable>() is { tSelected: true } or { IsMoving: true }) return;
        Tween.Scale(gameObject, Tween.Args("x", 1f, "y", 1f, "time", 0.2f, "name", "scaledown"));
        if (IsOnSale()) SetDepth(0f);
        hovering = false;
        actFb?.gameObject.SetActive(false);
    }
}
