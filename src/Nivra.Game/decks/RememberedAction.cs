using System.Diagnostics.CodeAnalysis;
using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Decks;

// One idea of the offer kept aside by "Retenir": it stays on the table across travels,
// at its price, until it is bought or another idea takes its place.
public sealed class RememberedAction : Component
{
    public const string NAME = "REMEMBERED";
    public const string FLAG_KEY = "REMEMBERED_CARD", SAVE_PREFIX = "REMEMBER";

    public static RememberedAction? INSTANCE { get => RunContext.Current.rememberedAction; set => RunContext.Current.rememberedAction = value; }
    public Card? currentAction;

    public static RememberedAction? Instance() => Instances.Cached(ref RunContext.Current.rememberedAction);

    public override void Start()
    {
        INSTANCE = this;
        if (GLOBALS.LOADED_GAME) LoadCard();
    }

    // The idea kept, or none once it was bought or replaced.
    public CardInfo? Current => Holds(currentAction) ? currentAction.Info : null;

    bool Holds([NotNullWhen(true)] Card? view) => view != null && view.IsAlive && view.Info != null;

    public bool IsRemembered(Card? view) => view != null && Holds(currentAction) && view == currentAction;

    // The view leaves the slot without going anywhere (it was bought).
    public void Forget(Card? view)
    {
        if (view != null && view == currentAction) currentAction = null;
    }

    // The idea already kept goes to the idea discard; keeping it a second time changes nothing.
    public void ReplaceAction(CardInfo? info, Vector3 fromPosition)
    {
        if (info == null) return;
        if (Current is { } kept && currentAction != null)
        {
            if (kept == info) return;
            ActionDiscard.Instance()?.AddCard(kept);
            Destroy(currentAction.gameObject);
        }
        currentAction = null;
        var go = Instantiate(Hand.CARD_RESOURCE, transform.position, 0f, transform);
        var view = go?.GetComponent<Card>();
        if (go == null || view == null)
        {
            Debug.LogWarning("No card view to keep " + info);
            if (go != null) Destroy(go);
            ActionDiscard.Instance()?.AddCard(info);
            return;
        }
        go.transform.localScale = Vector3.One;
        go.transform.localPosition = Vector3.Zero;
        view.Init(info);
        currentAction = view;
        Tween.MoveFrom(go, Tween.Args("position", fromPosition, "time", 1f));
    }

    public void SaveCard()
    {
        var store = PreferenceStore.Current;
        var info = Current;
        store.SetInt(FLAG_KEY, info != null ? 1 : 0);
        if (info != null) GLOBALS.SAVE_CARD(info, SAVE_PREFIX, 0);
    }

    public void LoadCard()
    {
        if (PreferenceStore.Current.GetInt(FLAG_KEY, 0) != 1) return;
        var info = GLOBALS.LoadCard(SAVE_PREFIX, 0);
        if (string.IsNullOrEmpty(info.ID) && string.IsNullOrEmpty(info.Name))
        {
            Debug.LogWarning("The remembered idea of the saved run has no id; the slot stays empty");
            return;
        }
        string? problem = SavedRun.CheckCard(SAVE_PREFIX, 0);
        if (problem != null)
        {
            SavedRun.Problem($"the remembered idea is left out ({problem}); the slot stays empty");
            return;
        }
        ReplaceAction(info, transform.position);
    }
}
