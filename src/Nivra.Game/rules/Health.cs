using Nivra.Frontend;
using Nivra.Decks;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The band's health points. Wounds and healing both show on the card; at 0 the band dies.
public sealed class Health : BaseCard
{
    public const string HP_TEXT = "HP";
    public const string MAX_TEXT = "MaxHP";
    public const string HEAL_FX = "FX/HealFx";

    public int MaxHp = 4;
    const int MAX_SAVED_HP = 99;
    public int HP = 4;

    public static Health? Instance() => FindObjectOfType<Health>();

    public override void Start()
    {
        base.Start();
        if (GLOBALS.LOADED_GAME)
        {
            // A saved band is alive: no run is saved once its health is gone.
            MaxHp = SavedRun.Int("S_MAXHEALTH", MaxHp, 1, MAX_SAVED_HP);
            HP = SavedRun.Int("S_HEALTH", Math.Min(HP, MaxHp), 1, MaxHp);
        }
        UpdateHP();
        HpText()?.material.SetColor("_Color", Color.white);
    }

    public void AffectHP(int val)
    {
        HP = Math.Clamp(HP + val, 0, MaxHp);
        if (val < 0)
        {
            ObjectiveDeck.Report("HP");
            SoundManager.SPlaySound("arg", 1f, false);
            Wound();
        }
        else
        {
            SoundManager.SPlaySound("ahh", 1f, false);
            if (Runtime.Current.Resources.Has(HEAL_FX)) Instantiate(HEAL_FX, transform.position);
            Tween.PunchScale(gameObject, Tween.Args("amount", new Vector3(0.5f, 0.5f, 0f), "time", 0.5f));
        }
        // Like the storm, a wound never cuts the lessons short: the tutorial keeps its last point.
        if (HP == 0 && TutorialManager.IS_TUTORIAL) HP = 1;
        if (HP == 0)
            GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.LIFE, GameOverMode.FewRegionsLeft(), transform.position, false);
        UpdateHP();
        // A heal power is of no use at full health; a wound makes it one again.
        CharacterPower.CheckAvailabilties();
    }

    // Both the maximum and the current points: a full heal to the new maximum.
    public void ChangeMaxHP(int val)
    {
        MaxHp = Math.Max(0, val);
        HP = MaxHp;
        UpdateHP();
    }

    public bool IsMaxHp() => HP == MaxHp;

    public void UpdateHP()
    {
        var hp = HpText();
        if (hp != null) hp.text = HP.ToString();
        var max = transform.Find(MAX_TEXT)?.gameObject.GetComponent<TextMesh>();
        if (max != null) max.text = "/" + MaxHp;
    }

    public void Save()
    {
        PreferenceStore.Current.SetInt("S_HEALTH", HP);
        PreferenceStore.Current.SetInt("S_MAXHEALTH", MaxHp);
    }

    public override void LightUp(string res)
    {
        if (res == "D" || res == "damage") base.LightUp(res);
        // "ideas" lights the card only while a resource is being used on the table.
    }

    TextMesh? HpText() => transform.Find(HP_TEXT)?.gameObject.GetComponent<TextMesh>();

    // A wound: the number flushes red and the card shakes.
    void Wound()
    {
        var hp = HpText();
        if (hp != null)
        {
            hp.color = new Color(1f, 0.35f, 0.3f);
            Tween.ColorTo(hp.gameObject, Tween.Args("color", Color.white, "time", 0.8f, "includechildren", false));
        }
        Tween.PunchPosition(gameObject, Tween.Args("amount", new Vector3(0.12f, 0f, 0f), "time", 0.5f));
        if (!GLOBALS.MOBILE) AnimateOverlay.Instance()?.StartAnimate();
    }
}
