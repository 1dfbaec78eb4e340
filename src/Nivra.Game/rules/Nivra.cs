using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The storm that follows the band: how many more turns it can spend than regions it
// crosses. Each turn brings it one step closer, each travel one step back; at 0 it
// takes the band.
public sealed class Nivra : BaseCard
{
    public const int MAX = 8;
    public const string SAVE_KEY = "S_NIVRA", SAW_KEY = "S_SAW_NIVRA";
    public const string DIAL = "nivraRound";
    public const string STORM_FX = "Level1";
    public const string OVERLAY = "overlay_nivra";
    public const string SHAKE_FX = "FX";
    public const string COUNT_TEXT = "nivracount";
    public const string STEP = "step";
    public const string STORM_PICTURE = "storm";

    public int TIME_BEFORE_NIVRA = MAX;
    public static bool SAW_THE_NIVRA { get => RunContext.Current.SAW_THE_NIVRA; set => RunContext.Current.SAW_THE_NIVRA = value; }
    public GameObject? NivraFX2;

    // None in a run without a storm (the Meditator's): every caller then skips it.
    public static Nivra? Instance()
    {
        var found = FindObjectOfType<Nivra>();
        return found != null && !found.removed ? found : null;
    }

    bool removed;

    public override void Start()
    {
        base.Start();
        NivraFX2 = GameObject.Find(STORM_FX);
        NivraFX2?.SetActive(false);
        var overlay = GameObject.Find(OVERLAY);
        if (overlay != null) Tween.Fade(overlay, Tween.Args("alpha", 0f, "time", 0.01f));
        SAW_THE_NIVRA = false;

        if (GLOBALS.SCENARIO == "Meditator")
        {
            removed = true;
            Destroy(gameObject);
            return;
        }
        UpdateText();
        if (GLOBALS.LOADED_GAME)
        {
            int saved = SavedRun.Int(SAVE_KEY, MAX, 1, MAX);      // a storm that caught the band ended the run unsaved
            Debug.Log("loading nivra..." + saved);
            AffectNivra(saved - TIME_BEFORE_NIVRA);
            // The storm once at the door counts for the run's end, however far it fell back since.
            SAW_THE_NIVRA |= SavedRun.Flag(SAW_KEY, false);
        }
    }

    public bool IsMaxValue() => TIME_BEFORE_NIVRA == MAX;

    public void AffectNivra(int val)
    {
        TIME_BEFORE_NIVRA = Math.Clamp(TIME_BEFORE_NIVRA + val, 0, MAX);
        if (TIME_BEFORE_NIVRA == 1) SAW_THE_NIVRA = true;

        if (TutorialManager.IS_TUTORIAL)
        {
            // The tutorial can never be lost to the storm.
            if (TIME_BEFORE_NIVRA == 0)
            {
                TIME_BEFORE_NIVRA = 1;
                return;
            }
        }
        else if (TIME_BEFORE_NIVRA == 0)
        {
            GameOverMode.EndRun(GameoverState.GAME_OVER_REASON.NIVRA, GameOverMode.FewRegionsLeft(), transform.position, false);
            LightUp("nivra");
        }

        UpdateText();
        var shake = transform.Find(SHAKE_FX)?.gameObject;
        shake?.SetActive(TIME_BEFORE_NIVRA < 2);
        NivraFX2?.SetActive(TIME_BEFORE_NIVRA < 4);
        var overlay = GameObject.Find(OVERLAY);
        if (overlay != null)
            Tween.Fade(overlay, Tween.Args("alpha", 1f - 0.125f * TIME_BEFORE_NIVRA, "time", 1f));
        SND_NivraNappe.Instance()?.UpdateVolume(TIME_BEFORE_NIVRA);
        VignetteManager.UPDATE_VIGN(TIME_BEFORE_NIVRA);
    }

    // The hand sweeps clockwise from the top, one eighth of a turn per step lost.
    public static float DialAngle(int counter) => 45f * counter - 360f;

    public void UpdateText()
    {
        var count = transform.Find(COUNT_TEXT)?.gameObject.GetComponent<TextMesh>();
        if (count != null) count.text = TIME_BEFORE_NIVRA.ToString();
        ShowSteps();
        if (TIME_BEFORE_NIVRA == 0) return;
        var dial = transform.Find(DIAL)?.gameObject;
        if (dial != null)
            Tween.Rotate(dial, Tween.Args("z", DialAngle(TIME_BEFORE_NIVRA), "islocal", true, "time", 1f,
                "easetype", EaseType.easeInOutBack));
    }

    // The steps still ahead of the storm stay lit, the band's own the largest; those the
    // storm has eaten fade.
    void ShowSteps()
    {
        for (int k = 1; k <= MAX; k++)
        {
            var step = transform.Find(STEP + k);
            var dot = step?.gameObject.GetComponent<SpriteRenderer>();
            if (step == null || dot == null) continue;
            dot.color = dot.color.WithAlpha(k <= TIME_BEFORE_NIVRA ? 1f : 0.22f);
            step.localScale = Vector3.One * (k == TIME_BEFORE_NIVRA ? 1.5f : 1f);
        }
        var storm = transform.Find(STORM_PICTURE)?.gameObject.GetComponent<SpriteRenderer>();
        if (storm != null) storm.color = Color.Lerp(Calm, Angry, (MAX - TIME_BEFORE_NIVRA) / (float)(MAX - 1));
    }

    // The storm's picture darkens to red as it closes in.
    static readonly Color Calm = new(0.72f, 0.82f, 0.93f);
    static readonly Color Angry = new(0.93f, 0.36f, 0.30f);

    public void Save()
    {
        PreferenceStore.Current.SetInt(SAVE_KEY, TIME_BEFORE_NIVRA);
        PreferenceStore.Current.SetInt(SAW_KEY, SAW_THE_NIVRA ? 1 : 0);
    }

    public override void LightUp(string res)
    {
        if (res == "nivra") base.LightUp(res);
    }
}
