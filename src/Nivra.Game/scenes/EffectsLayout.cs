using Nivra.Presentation;
using Nivra.Rules;
using NivraCounter = Nivra.Rules.Nivra;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The passing effects the table makes as it plays (bursts, scribbles, the red bar, the
// footsteps of a travel), and the lasting ones laid with it: the changing ornaments of
// the ice, the wound's red flash and the quality filters on the camera, the jitter of
// the storm's warning.
public static class EffectsLayout
{
    public const string TRAVEL = "FX/FX_Travel", HIT = "FX/FX_HIT", FOOTSTEPS = "FootAnim";

    static readonly Color Spark = new(1f, 0.86f, 0.5f);
    static readonly Color Blood = Color.FromHex(0xC8202C);
    static readonly Color Frost = new(0.72f, 0.88f, 1f);

    public static void RegisterResources(Resources resources)
    {
        resources.Register(TRAVEL, TravelBurst);
        resources.Register(ClicToPlay.SCRIBBLE_RED, () => Scribble("FX_GribouilleRed", Blood));
        resources.Register(ClicToPlay.SCRIBBLE_BLUE, () => Scribble("FX_GribouilleBlue", Frost));
        resources.Register(ClicToPlay.RED_BAR, RedBar);
        resources.Register(HIT, Hit);
        resources.Register(Frontend.TutorialManager.CALL, Call);
        resources.Register(FOOTSTEPS, Footsteps);
    }

    // ---- laid with the table

    static readonly string[] Ornaments =
    {
        "icon/pine-tree", "icon/peaks", "icon/icebergs", "icon/frozen-block", "icon/snowing", "icon/icicles-aura", "icon/hills", "icon/forest",
    };

    public static void Build()
    {
        var camera = GameObject.Find("Main Camera");
        if (camera != null)
        {
            camera.AddComponent<AnimateOverlay>();
            camera.AddComponent<PostProcessWithQualitySettings>();
        }
        GameObject.Find(NivraCounter.STORM_FX)?.AddComponent<DestroyOnMinimumQuality>();
        var warning = GameObject.Find(NivraCounter.SHAKE_FX);
        if (warning != null)
        {
            var jitter = warning.AddComponent<Gribouille>();
            jitter.Time = -1f;
            jitter.Shake = new Vector3(0.025f, 0.025f, 0f);
        }
        LayOrnaments();
    }

    // Four faint pictures on the ice, changed at each travel.
    static void LayOrnaments()
    {
        var table = GameObject.Find("TABLE");
        if (table == null) return;
        var bank = new GameObject("BGDECO", table.transform);
        bank.transform.localPosition = new Vector3(0f, 0f, -0.15f);
        var group = new GameObject(BGDeco_Bank.ENSEMBLE, bank.transform);
        var places = new[] { (-4.6f, 1.9f, 2.2f), (3.2f, 2.6f, 1.8f), (-1.6f, -1.7f, 1.5f), (5.4f, -0.6f, 2f) };
        for (int k = 0; k < places.Length; k++)
        {
            var (x, y, size) = places[k];
            CardViewLayout.Sprite(group, "BG" + k, Ornaments[k * 2], new Vector2(size, size), new Vector3(x, y, 0f), Snow.WithAlpha(0.05f), 1);
        }
        var deco = bank.AddComponent<BGDeco_Bank>();
        deco.DECOS = Ornaments.Select(Sprite.Get).ToArray();
        bank.AddComponent<DestroyOnMinimumQuality>();
    }

    // ---- passing effects

    // A ring of light that opens and fades, and three sparks flying out of it.
    static GameObject TravelBurst()
    {
        var go = new GameObject("FX_Travel");
        var ring = CardViewLayout.Sprite(go, "ring", "shape/ring", new Vector2(0.8f, 0.8f), Vector3.Zero, Spark, 40);
        Tween.Scale(ring.gameObject, Tween.Args("scale", new Vector3(2.6f, 2.6f, 1f), "time", 0.7f, "easetype", EaseType.easeOutQuad));
        Tween.Fade(ring.gameObject, Tween.Args("alpha", 0f, "time", 0.7f, "easetype", EaseType.linear));
        var trail = CardViewLayout.Sprite(go, "Trail", "shape/circle", new Vector2(0.16f, 0.16f), Vector3.Zero, Spark, 41);
        var burst = go.AddComponent<TrailExplosion>();
        burst.Count = 5;
        Tween.Fade(go, Tween.Args("alpha", 0f, "time", 0.4f, "delay", 0.45f));       // the sparks die out as they fly
        go.AddComponent<TimedObject>().Timer = 0.9f;
        return go;
    }

    // Three strokes scrawled over a card going away, shaking as a pen does.
    static GameObject Scribble(string name, Color ink)
    {
        var go = new GameObject(name);
        var strokes = new[] { (-0.1f, 0.35f, 28f), (0.05f, 0f, -24f), (-0.05f, -0.35f, 31f) };
        for (int k = 0; k < strokes.Length; k++)
        {
            var (x, y, angle) = strokes[k];
            var s = CardViewLayout.Sprite(go, "stroke" + k, "shape/rounded", new Vector2(1.3f, 0.09f), new Vector3(x, y, 0f), ink, 45 + k);
            s.transform.localAngle = angle;
        }
        var jitter = go.AddComponent<Gribouille>();
        jitter.Shake = new Vector3(0.04f, 0.04f, 0f);
        jitter.Time = 1f;
        go.AddComponent<FadeFrom>().Time = 0.15f;
        return go;
    }

    // A red bar across a card that leaves the deck for good.
    static GameObject RedBar()
    {
        var go = new GameObject("RedBar");
        var bar = CardViewLayout.Sprite(go, "bar", "shape/rounded", new Vector2(1.75f, 0.2f), Vector3.Zero, Blood, 48);
        bar.transform.localAngle = -12f;
        go.AddComponent<RedBarPunch>().Timer = 1f;
        return go;
    }

    // A blow on the event: crossed blades that punch out and fade, a flash behind them.
    static GameObject Hit()
    {
        var go = new GameObject("FX_HIT");
        var flash = CardViewLayout.Sprite(go, "flash", "shape/circle", new Vector2(1.4f, 1.4f), Vector3.Zero, Spark.WithAlpha(0.5f), 40);
        Tween.Scale(flash.gameObject, Tween.Args("scale", new Vector3(1.8f, 1.8f, 1f), "time", 0.4f));
        Tween.Fade(flash.gameObject, Tween.Args("alpha", 0f, "time", 0.4f, "easetype", EaseType.linear));
        var blades = CardViewLayout.Sprite(go, "blades", "icon/crossed-swords", new Vector2(1.1f, 1.1f), Vector3.Zero, Color.white, 41);
        Tween.PunchScale(blades.gameObject, Tween.Args("amount", new Vector3(0.6f, 0.6f, 0f), "time", 0.5f));
        Tween.Fade(blades.gameObject, Tween.Args("alpha", 0f, "time", 0.3f, "delay", 0.4f));
        go.AddComponent<TimedObject>().Timer = 0.8f;
        return go;
    }

    // The tutorial's call to the eye: two rings opening round the button in turn.
    static GameObject Call()
    {
        var go = new GameObject(Frontend.TutorialManager.CALL);
        for (int k = 0; k < 2; k++)
        {
            var ring = CardViewLayout.Sprite(go, "ring" + k, "shape/rounded-outline", new Vector2(1.9f, 0.9f), Vector3.Zero, Gold, 68 + k);
            Tween.ScaleFrom(ring.gameObject, Tween.Args("scale", new Vector3(0.7f, 0.7f, 1f), "time", 0.45f, "delay", 0.25f * k));
            Tween.Fade(ring.gameObject, Tween.Args("alpha", 0f, "time", 0.5f, "delay", 0.25f * k + 0.25f));
        }
        go.AddComponent<TimedObject>().Timer = 1f;
        return go;
    }

    // The band's footsteps crossing the table from left to right as it travels on.
    static GameObject Footsteps()
    {
        var go = new GameObject(FOOTSTEPS);
        go.transform.position = Vector3.Zero;
        const int steps = 7;
        for (int k = 0; k < steps; k++)
        {
            float x = -6f + 2f * k;
            float y = (k % 2 == 0 ? -0.25f : 0.25f) + 0.6f;
            var step = CardViewLayout.Sprite(go, "step" + k, "icon/footsteps", new Vector2(0.9f, 0.9f), new Vector3(x, y, -4f), Snow.WithAlpha(0f), 50);
            step.transform.localAngle = -90f;
            var stepObject = step.gameObject;
            Tween.Fade(stepObject, Tween.Args("alpha", 0.8f, "time", 0.2f, "delay", 0.18f * k, "easetype", EaseType.linear));
            Tween.Fade(stepObject, Tween.Args("alpha", 0f, "time", 0.5f, "delay", 0.18f * k + 0.6f));
        }
        go.AddComponent<TimedObject>().Timer = 0.18f * steps + 1.2f;
        return go;
    }
}
