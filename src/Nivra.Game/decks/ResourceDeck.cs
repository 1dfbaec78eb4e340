using Nivra.Cards;
using Nivra.Content;
using Nivra.Frontend;
using Nivra.Progress;

namespace Nivra.Decks;

// The common stock of basic resources and pets, face down; index 0 is the top card.
// Built anew when a run starts, before the player deck takes its starting cards out of
// it. A resumed run takes it back as it was left: cards made for the band (its own
// survivors, fatigue, a starting deck's new cards) that went back to the supply stay in
// it, and none comes twice.
[ExecutionOrder(-200)]
public sealed class ResourceDeck : Deck
{
    public const int SURVIVORS_PORTRAITS_COUNT = 19;
    public static ResourceDeck? INSTANCE { get => RunContext.Current.resourceDeck; set => RunContext.Current.resourceDeck = value; }
    public const string SAVE_PREFIX = "SUPPLY", COUNT_KEY = "SUPPLY_COUNT";
    public List<CardInfo> CARDS = new();

    // Taken back from the save: nothing to take out of it once the band's piles load.
    bool fromTheSave;

    // The Guide's own survivors wear portraits 14, 17 and 18: its supply stays below 13.
    const int GUIDE_PORTRAITS = 13;
    const int GUIDE_PETS = 4;

    public static ResourceDeck? Instance() => Instances.Cached(ref RunContext.Current.resourceDeck);

    public override void Awake()
    {
        INSTANCE = this;
        CARDS = new List<CardInfo>();
        fromTheSave = false;
        // A save written before the supply was saved rebuilds a full one; the cards the band
        // owns are taken out of it once its piles are loaded (TakeOutOwned).
        // A damaged saved supply is rebuilt the same way rather than played short.
        if (GLOBALS.LOADED_GAME && PreferenceStore.Current.HasKey(COUNT_KEY))
        {
            int problems = SavedRun.Problems;
            CARDS = SavedRun.LoadCards(COUNT_KEY, SAVE_PREFIX);
            fromTheSave = SavedRun.Problems == problems;
            if (!fromTheSave)
            {
                Debug.LogWarning("Saved run: the supply is damaged; it is rebuilt");
                CARDS = new List<CardInfo>();
            }
        }
        if (!fromTheSave)
        {
            if (TutorialManager.IS_TUTORIAL) TutorialDeck();
            else BasicDeck();
        }
        DisplayBacks(CARDS.Count, false);
    }

    public override void OnCopied()
    {
        base.OnCopied();
        CARDS = new List<CardInfo>(CARDS);
    }

    public void SaveDeck() => SavedRun.SaveCards(CARDS, COUNT_KEY, SAVE_PREFIX);

    public static string GetLocName(ACTIONSRow row)
    {
        if (row == null) return "";
        return GLOBALS.CURRENT_LANG == "FR" ? row._fr : row._name;
    }

    public void BasicDeck()
    {
        bool guide = GLOBALS.SCENARIO == "Guide";
        bool tracker = GLOBALS.SCENARIO == "Tracker";

        var portraits = Enumerable.Range(0, guide ? GUIDE_PORTRAITS : SURVIVORS_PORTRAITS_COUNT).ToList();
        portraits.Shuffle();

        int unlock = PreferenceStore.Current.GetInt("UNLOCK", 0);
        foreach (var row in RESSOURCES.Instance.Rows)
        {
            if (tracker && (row._name == Notation.SURVIVOR || row._name == Notation.DEATH)) continue;
            if (row._name == Notation.TERROR && unlock < GLOBALS.TERROR_UNLOCK) continue;
            if (row._count <= 0) continue;
            for (int k = 0; k < row._count; k++)
            {
                // More survivors than faces would repeat a face rather than fail.
                string id = row._name == Notation.SURVIVOR && portraits.Count > 0
                    ? "S" + portraits[k % portraits.Count]
                    : row._name;
                CARDS.Add(CardInfo.BasicResource(row._name, id));
            }
        }

        var pets = ACTIONS.Instance.Rows
            .Where(row => row._effect.Count > 0 && row._effect[0] == Notation.PET)
            .Select(row => CardInfo.FromActionRow(row))
            .ToList();
        pets.Shuffle();
        int petCount = Math.Min(guide ? GUIDE_PETS : GLOBALS.PET_COUNT, pets.Count);
        for (int i = 0; i < petCount; i++) CARDS.Add(pets[i]);

        CARDS.Shuffle();
    }

    // The tutorial's draws are known in advance: a fixed order, never shuffled.
    static readonly (string name, string id)[] Tutorial =
    {
        ("P", "P"), ("P", "P"), ("M", "M"), ("P", "P"), ("M", "M"), ("M", "M"), ("P", "P"),
        ("P", "P"), ("S", "S6"), ("M", "M"), ("F", "F"), ("P", "P"), ("P", "P"), ("S", "S7"),
        ("M", "M"), ("M", "M"), ("F", "F"), ("P", "P"), ("P", "P"), ("M", "M"), ("S", "S8"),
        ("M", "M"), ("F", "F"), ("P", "P"), ("S", "S9"), ("P", "P"), ("M", "M"),
    };

    public void TutorialDeck()
    {
        foreach (var (name, id) in Tutorial) CARDS.Add(CardInfo.BasicResource(name, id));
    }

    // None only when the supply and its discard are both empty: the caller skips the draw.
    public CardInfo? DrawCard()
    {
        if (CARDS.Count == 0) ShuffleDiscardInDeck();
        if (CARDS.Count == 0) return null;
        DisplayBacks(CARDS.Count - 1, false);
        return CARDS.PopAt(0);
    }

    // Takes the first card of that letter from the top; the backs shown stay as they are.
    public CardInfo? fetchResource(string r)
    {
        int at = CARDS.FindIndex(card => card.Name == r);
        return at < 0 ? null : CARDS.PopAt(at);
    }

    // That very card (a survivor's face), wherever it lies in the supply.
    public CardInfo? fetchResourceWithId(string id)
    {
        int at = CARDS.FindIndex(card => card.ID == id);
        return at < 0 ? null : CARDS.PopAt(at);
    }

    // A save with no supply: the resumed run takes out of the rebuilt one every card the
    // band already holds, so that no card, and no survivor's face, is there twice. The
    // rebuilt supply draws its faces and its pets anew: a survivor or a pet of the band
    // that it did not draw stands for another one of its kind, so the count stays the run's.
    public void TakeOutOwned(IEnumerable<CardInfo> owned)
    {
        if (fromTheSave) return;
        // The supply's own discard, when the save kept it, is out of the rebuilt supply too.
        var discard = ResourcesDiscard.Instance()?.DISCARDED ?? new List<CardInfo>();
        var band = owned.Concat(discard).Where(card => card != null && (card.IsResource || card.IsPet())).ToList();
        var faces = new HashSet<string>(band.Select(card => card.ID));
        var unmatched = new List<CardInfo>();
        int taken = 0;
        foreach (var card in band)
        {
            int at = CARDS.FindIndex(c => c.ID == card.ID && c.Name == card.Name);
            if (at < 0) { unmatched.Add(card); continue; }
            CARDS.RemoveAt(at);
            taken++;
        }
        foreach (var card in unmatched)
        {
            Predicate<CardInfo> stands;
            if (card.IsPet()) stands = c => c.IsPet() && !faces.Contains(c.ID);
            else if (IsSupplyFace(card)) stands = c => c.Name == Notation.SURVIVOR && !faces.Contains(c.ID);
            else continue;           // made new for the band, never part of the supply
            int at = CARDS.FindIndex(stands);
            if (at < 0) continue;
            CARDS.RemoveAt(at);
            taken++;
        }
        if (taken > 0) DisplayBacks(CARDS.Count, false);
        Debug.Log($"The resumed supply holds {CARDS.Count} cards; {taken} are the band's");
    }

    // A survivor wearing one of the faces the supply deals ("S" and a portrait number).
    bool IsSupplyFace(CardInfo card)
    {
        if (TutorialManager.IS_TUTORIAL || card.Name != Notation.SURVIVOR) return false;
        if (card.ID == null || card.ID.Length < 2 || card.ID[0] != 'S') return false;
        int faces = GLOBALS.SCENARIO == "Guide" ? GUIDE_PORTRAITS : SURVIVORS_PORTRAITS_COUNT;
        return int.TryParse(card.ID.AsSpan(1), out int face) && face >= 0 && face < faces;
    }

    public void ShuffleDiscardInDeck()
    {
        var discard = ResourcesDiscard.Instance();
        if (discard == null) return;
        CARDS.AddRange(discard.DISCARDED);
        discard.Reinit();
        CARDS.Shuffle();
    }
}
