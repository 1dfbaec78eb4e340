using Nivra.Cards;
using Nivra.Content;
using Nivra.Decks;
using Nivra.Presentation;
using Nivra.Rules;

namespace Nivra.Frontend;

// The collection: every idea or every event of the game as real cards, a page at a
// time, in table order. A card the player has not unlocked yet lies face down.
public sealed class CodexState : Component
{
    public const string SCENE = MainMenuButton.CODEX;
    public const string IDEA = "idea", EVENT = "event";
    public const string IDEA_BACK = "CardBacks/CardBack", EVENT_BACK = "CardBacks/landCardBack";
    public const int IDEAS_PER_PAGE = 14, EVENTS_PER_PAGE = 10;
    public const string PAGE_TEXT = "codexpage";

    public int cardsPerPage = IDEAS_PER_PAGE;
    public int currentIndex;
    public string currentView = IDEA;
    public List<GameObject> CARDS = new();

    public override void Start() => updateCards(IDEA, false);

    public override void Update()
    {
        if (FadeToWhite.IS_FADING) return;
        if (Input.GetKeyDown(Key.Space)) NextPage();
    }

    public void updateCards(string view, bool backToFirstPage)
    {
        if (backToFirstPage) currentIndex = 0;
        if (string.IsNullOrEmpty(view)) view = currentView;
        if (view == IDEA) updateIdeaCards();
        else if (view == EVENT) updateEventCards();
        else return;
        currentView = view;
        ShowPageNumber();
    }

    public void NextPage()
    {
        int rows = RowCount(currentView);
        currentIndex = currentIndex + cardsPerPage < rows ? currentIndex + cardsPerPage : 0;
        updateCards(currentView, false);
    }

    public void updateIdeaCards()
    {
        cardsPerPage = IDEAS_PER_PAGE;
        reinitList();
        displayCards();
    }

    public void updateEventCards()
    {
        cardsPerPage = EVENTS_PER_PAGE;
        reinitList();
        displayEventCards();
    }

    public void reinitList()
    {
        foreach (var card in CARDS)
            if (card != null && !card.IsDestroyed) Destroy(card);
        CARDS = new List<GameObject>();
    }

    // The saved level: a scenario played earlier lends the codex nothing of its own.
    static int UnlockShown() => PreferenceStore.Current.GetInt("UNLOCK");

    public void displayCards()
    {
        var rows = ACTIONS.Instance.Rows;
        int unlock = UnlockShown();
        for (int i = currentIndex; i < Math.Min(currentIndex + IDEAS_PER_PAGE, rows.Count); i++)
        {
            int slot = i - currentIndex;
            var at = new Vector3(2f * (slot % 7 - 3), 1.65f - 3f * (slot / 7), -1.2f);
            GameObject? card;
            if (unlock < rows[i]._block) card = Instantiate(IDEA_BACK, at, 0f, null);
            else
            {
                card = Instantiate(Hand.CARD_RESOURCE, at, 0f, null);
                card?.GetComponent<Card>()?.Init(FromRow(rows[i]));
            }
            Lay(card, IdeaScale);
        }
    }

    public void displayEventCards()
    {
        var rows = EVENTS.Instance.Rows;
        int unlock = UnlockShown();
        for (int i = currentIndex; i < Math.Min(currentIndex + EVENTS_PER_PAGE, rows.Count); i++)
        {
            int slot = i - currentIndex;
            var at = new Vector3(3f * (slot % 5 - 2), 1.65f - 3f * (slot / 5), -1.2f);
            if (unlock < rows[i]._block)
            {
                // The back is card-sized: it grows to stand as large as the faces beside it.
                Lay(Instantiate(EVENT_BACK, at, 0f, null), EventScale * Scenes.EventLayout.HEIGHT / Scenes.CardViewLayout.HEIGHT);
                continue;
            }
            var card = Instantiate(CurrentEvent.RESOURCE_PREFIX + rows[i]._type, at, 0f, null);
            card?.GetComponent<EventCard>()?.Init(EventDeck.FromRow(rows[i], keepSubtype: false));
            Lay(card, EventScale);
        }
    }

    // The table's cards are made to be read from the hand; the grid gives them room to grow.
    public const float IdeaScale = 1.3f, EventScale = 0.72f;

    void Lay(GameObject? card, float scale)
    {
        if (card == null) return;
        card.transform.localScale = new Vector3(scale, scale, 1f);
        Tween.MoveFrom(card, Tween.Args("x", 5f + Random.value));
        CARDS.Add(card);
    }

    // Named in the language of the screen, exactly as the decks make them.
    static CardInfo? FromRow(ACTIONSRow row) => CardInfo.FromActionRow(row);

    public static string GetLocName(ACTIONSRow row) => ActionDeck.GetLocName(row);

    public static string GetEventLocName(EVENTSRow row) => EventDeck.GetLocName(row);

    public static int RowCount(string view) =>
        view == EVENT ? EVENTS.Instance.Rows.Count : view == IDEA ? ACTIONS.Instance.Rows.Count : 0;

    public int PageCount => (RowCount(currentView) + cardsPerPage - 1) / cardsPerPage;

    public int CurrentPage => currentIndex / cardsPerPage + 1;

    // The page number under the cards, and the tab of the kind on show lit.
    void ShowPageNumber()
    {
        var text = GameObject.Find(PAGE_TEXT)?.GetComponent<TextMesh>();
        if (text != null) text.text = CurrentPage + " / " + PageCount;
        foreach (var tab in FindObjectsOfType<ChangeCodexCatButton>())
        {
            var plate = tab.transform.Find("plate")?.gameObject.GetComponent<SpriteRenderer>();
            if (plate != null) plate.color = tab.ViewId == currentView ? ChosenTab : OtherTab;
        }
    }

    public static readonly Color ChosenTab = Color.FromHex(0x2F5A48), OtherTab = Color.FromHex(0x2A3F58);
}
