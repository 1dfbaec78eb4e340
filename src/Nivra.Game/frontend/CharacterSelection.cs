using Nivra.Content;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Frontend;

// The fan of character cards the player picks from, five rows of the character table a
// page. Classic play offers the anonymous character and those whose scenario was won;
// scenario play every character the saved unlock level has reached.
public sealed class CharacterSelection : Component
{
    public const string CARD_RESOURCE = "MainMenu/CharacterCard";
    public const string NEXT_RESOURCE = "MainMenu/NextCard", BACK_RESOURCE = "MainMenu/BackCard";
    public const int PAGE = 5;

    public static int STARTING_CARD { get => RunContext.Current.STARTING_CARD; set => RunContext.Current.STARTING_CARD = value; }
    public float CARDS_SPACE = 1.5f;
    public float CARDS_Z_SPACE = 0.1f;
    public List<GameObject> CARDS = new();
    public bool IsScenario;

    static readonly Vector3 BelowTheScreen = new(0f, -5f, 0f);

    static List<CHARACTERSRow> Rows => CHARACTERS.Instance.Rows;

    public static bool IsAvailable(CHARACTERSRow row, bool isScenario)
    {
        var store = PreferenceStore.Current;
        if (isScenario) return row._name != CharacterManager.ANONYMOUS && row._unlock <= store.GetInt("UNLOCK");
        return row._name == CharacterManager.ANONYMOUS || store.GetInt(row._name) == 1;
    }

    // The anonymous character counts in classic play only once its own key is set.
    public static int GetCharCount(bool isScenario)
    {
        var store = PreferenceStore.Current;
        return Rows.Count(row => isScenario ? IsAvailable(row, true) : store.GetInt(row._name) == 1);
    }

    // Where the page that starts at that row ends: five rows, one more for each character
    // that cannot be chosen, so that every page shows as many as it can.
    public static int PageEnd(int start, bool isScenario)
    {
        int end = Math.Min(start + PAGE, Rows.Count);
        for (int i = start; i < end; i++)
        {
            var row = Rows[i];
            if (isScenario && row._name == CharacterManager.ANONYMOUS) continue;
            if (!IsAvailable(row, isScenario) && end < Rows.Count) end++;
        }
        return end;
    }

    // The next page starts where this one stopped, and after the last comes the first
    // again: no character is ever left off every page.
    public static void NEXT_PAGE(bool isScenario)
    {
        STARTING_CARD = Math.Clamp(STARTING_CARD, 0, Rows.Count);
        STARTING_CARD = PageEnd(STARTING_CARD, isScenario);
        if (!AnyAvailableFrom(STARTING_CARD, isScenario)) STARTING_CARD = 0;
    }

    static bool AnyAvailableFrom(int start, bool isScenario)
    {
        for (int i = start; i < Rows.Count; i++)
            if (IsAvailable(Rows[i], isScenario)) return true;
        return false;
    }

    public override void Start()
    {
        CharacterManager.SELECTED_CHARACTER = "";
        CARDS = new List<GameObject>();
        STARTING_CARD = Math.Clamp(STARTING_CARD, 0, Rows.Count);
        int end = PageEnd(STARTING_CARD, IsScenario);
        for (int i = STARTING_CARD; i < end; i++)
        {
            var row = Rows[i];
            if (IsScenario && row._name == CharacterManager.ANONYMOUS) continue;
            if (IsAvailable(row, IsScenario)) AddCharacterCard(row._name);
        }
        // A next card only when some character waits on another page.
        if (STARTING_CARD > 0 || AnyAvailableFrom(end, IsScenario)) AddMenuCard(NEXT_RESOURCE);
        AddMenuCard(BACK_RESOURCE);
        OrderCardGOs();
    }

    void AddCharacterCard(string key)
    {
        var card = Instantiate(CARD_RESOURCE, BelowTheScreen, 0f, transform);
        if (card == null) return;
        card.transform.localPosition = BelowTheScreen;
        var face = card.transform.Find("Card");
        var title = face?.Find("title")?.gameObject.GetComponent<TextMesh>();
        if (title != null) title.text = Localization.GetLockText(key);
        var illu = face?.Find("illu")?.gameObject.GetComponent<CharacterSelectionImage>();
        illu?.ChangeImage(key);
        var button = card.GetComponent<CharacterButton>();
        if (button != null)
        {
            button.Id = key;
            button.IsScenario = IsScenario;
        }
        if (IsScenario && PreferenceStore.Current.GetInt(key) == 1) card.transform.Find("check")?.gameObject.SetActive(true);
        CARDS.Add(card);
    }

    // The next-page and back cards belong to the main menu; without them the fan goes on.
    void AddMenuCard(string resource)
    {
        if (!Runtime.Current.Resources.Has(resource))
        {
            Debug.Log("The character selection has no " + resource + " to show");
            return;
        }
        var card = Instantiate(resource, BelowTheScreen, 0f, transform);
        if (card == null) return;
        card.transform.localPosition = BelowTheScreen;
        FitToCharacterCards(card);
        CARDS.Add(card);
    }

    // The next and back cards are main menu cards, larger than a character's: in the fan
    // they take a character card's width, picture and collider alike, so that they neither
    // tower over nor shrink out of reading beside their neighbours.
    void FitToCharacterCards(GameObject card)
    {
        var own = card.GetComponent<BoxCollider2D>();
        var character = CARDS.FirstOrDefault(c => c != null && !c.IsDestroyed && c.GetComponent<CharacterButton>() != null)
            ?.GetComponent<BoxCollider2D>();
        if (own == null || character == null || own.size.X <= 0f) return;
        float scale = character.size.X / own.size.X;
        card.transform.localScale = new Vector3(scale, scale, 1f);
    }

    // A fanned hand rising from below, one card after the other, the leftmost tilted most.
    public void OrderCardGOs()
    {
        int n = CARDS.Count;
        if (n == 0) return;
        float spacing = Math.Min(CARDS_SPACE, CARDS_SPACE * 6f / n);
        for (int i = 0; i < n; i++)
        {
            var card = CARDS[i];
            if (card == null || card.IsDestroyed) continue;
            Tween.Stop(card);
            float angle = 4f * (n / 2 - i);
            Tween.Rotate(card, Tween.Args("z", angle, "delay", 0.1f * i));
            Tween.Move(card, Tween.Args("x", spacing * i - spacing * n / 2f, "y", -Math.Abs(angle / 30f), "z", CARDS_Z_SPACE * i,
                "islocal", true, "time", 1f, "delay", 0.1f * i));
        }
    }
}
