using Nivra.Frontend;
using Nivra.Cards;
using Nivra.Content;
using Nivra.Modes;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Presentation;

// Ends the turn. Its "Damage" sprite shows what the current event strikes with at each end of turn.
// While a choice the player must make first holds the turn, it looks spent and says why,
// on hover and on press.
public sealed class EndTurnButton : TextButton
{
    public const string WHY = "ENDTURN WHY";
    const float ShownAfterPress = 2.5f;

    GameObject? why;
    TextMesh? whyText;
    float shownFor;
    bool hovered;

    public override void Start()
    {
        base.Start();
        why = new GameObject(WHY);
        why.transform.position = transform.position + new Vector3(-3.3f, 0f, -0.5f);
        CardViewLayout.Sprite(why, "plate", "shape/rounded", new Vector2(3.3f, 0.7f), Vector3.Zero, Color.FromHex(0x1C2A3A).WithAlpha(0.94f), 40);
        CardViewLayout.Sprite(why, "rim", "shape/rounded-outline", new Vector2(3.3f, 0.7f), Vector3.Zero, Palette.Gold.WithAlpha(0.7f), 41);
        whyText = CardViewLayout.Text(why, "Text", new Vector3(0f, 0f, -0.01f), 0.17f, true);
        whyText.color = Palette.Snow;
        whyText.wrapWidth = 3.1f;
        whyText.sortingOrder = 42;
        why.SetActive(false);
    }

    // The choice that keeps the turn from ending now, as a text id; none when nothing does.
    public static string? BlockedBy()
    {
        // Asked every frame: one pass, and the ideas outrank the damage, which outranks a choice.
        bool damage = false, choice = false;
        foreach (var m in ClicToPlay.Modes())
        {
            if (m is RemoveActionsMode) return "blockedideas";
            if (m is UseResourceMode { DIRECT: true } use)
            {
                choice = true;
                if (use.Resource == Notation.DEATH) damage = true;
            }
            else if (m is PickEffectMode) choice = true;
        }
        return damage ? "blockeddamage" : choice ? "blockedchoice" : null;
    }

    public override void Update()
    {
        string? reason = BlockedBy();
        var hand = Hand.Instance();
        Dim(reason != null || (hand != null && !hand.CanStartTurn()));
        if (shownFor > 0f) shownFor -= Time.deltaTime;
        ShowWhy(reason != null && (hovered || shownFor > 0f) ? reason : null);
        base.Update();
    }

    void ShowWhy(string? reason)
    {
        if (why == null || whyText == null) return;
        if (reason != null) whyText.text = Localization.GetLockText(reason);
        if (why.ActiveSelf != (reason != null)) why.SetActive(reason != null);
    }

    public bool ShowsWhy => why != null && why.ActiveSelf;

    public override void OnClic()
    {
        if (BlockedBy() is { } reason)
        {
            shownFor = ShownAfterPress;
            ShowWhy(reason);
            Refusal.Show(gameObject);
            return;
        }
        if (ClicToPlay.IsModeActive()) return;
        var hand = Hand.Instance();
        if (hand == null || !hand.CanStartTurn()) return;
        if (hand.AskToEndTurn()) TutorialManager.TUTORIAL_DONE("endturn");
    }

    public override void Hover(bool on)
    {
        hovered = on;
        base.Hover(on);
    }

    public override void OnDestroy()
    {
        if (why != null) Destroy(why);
        base.OnDestroy();
    }

    public override void LightUp(string res)
    {
        if (res == "endturn" || res == "nothing") base.LightUp(res);
    }

    public void SetDamageIcon(DamageInfo? dam) => DamageIcon.Show(this, dam);

    public void DamageVisibility(bool visible) => transform.Find("Damage")?.gameObject.SetActive(visible);
}
