/*
 * Runs the short-lived visual effects and checks their lifetimes, movement and opacity. The first
 * class builds bare objects on a headless host, adds one effect component to each and steps the
 * frames by hand, so expected times can be worked out to a frame or two. The second starts a whole
 * table and provokes effects through health, quality settings, travel and the effect paths. Both
 * read the results from shared engine state such as Time.time and Camera.main, so a host or table
 * must exist before anything is created or measured.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;
using Storm = Nivra.Rules.Nivra;

namespace Nivra.Game.Tests.Presentation;

// The passing effects on the fixed clock (1/60 s frames): how long each lives and what it does meanwhile.
public class EffectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own host. The checks
    /// on Time.time count on the clock starting at zero with it.
    /// </summary>
    readonly HeadlessHost host = new(new MemoryPreferenceStore());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A visible object with an opaque circle, giving the fading effects a colour to change and the
    /// others something to move or scale.
    /// </summary>
    static (GameObject go, SpriteRenderer look) Thing()
    {
        var go = new GameObject("fx");
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Get("shape/circle");
        return (go, look);
    }

    [Fact]
    public void A_timed_object_goes_on_the_first_frame_at_which_its_time_has_passed()
    {
        var (go, _) = Thing();
        go.AddComponent<TimedObject>().Timer = 3f;
        // 179 frames of 1/60 s are 2.98 s, just under the timer; the 180th reaches 3 s and the
        // object goes on that very frame.
        host.Frames(179);
        Assert.False(go.IsDestroyed);
        host.Frames(1);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Fade_from_brings_its_object_in_then_leaves_it()
    {
        var (go, look) = Thing();
        var fade = go.AddComponent<FadeFrom>();
        fade.Time = 0.5f;
        host.Frames(1);
        Assert.InRange(look.color.a, 0f, 0.1f);
        // With the first frame this is about 0.57 s, past the 0.5 s fade. By then the component
        // has removed itself and left the object opaque.
        host.Advance(0.55f);
        Assert.Equal(1f, look.color.a, 3);
        Assert.Null(go.GetComponent<FadeFrom>());
        Assert.False(go.IsDestroyed);
    }

    // Appear-disappear-die always goes after 2 s; it is seen whole at half its Timer, and rises by 0.5 over it.
    [Theory]
    [InlineData(2f)]
    [InlineData(1f)]
    [InlineData(4f)]
    public void Appear_disappear_die_comes_rises_and_goes_after_two_seconds(float timer)
    {
        var (go, look) = Thing();
        go.AddComponent<AppearDisappearDie>().Timer = timer;
        host.Frames(1);
        Assert.InRange(look.color.a, 0f, 0.1f);
        // Half the timer is where the opacity peaks: 0.5 s for a timer of 1, and 2 s for a timer
        // of 4, where the object's life is already ending.
        host.Advance(timer / 2f);
        Assert.InRange(look.color.a, 0.95f, 1f);
        if (timer < 2f)
        {
            // Only a timer under 2 s finishes its fade while the object still lives. With 1 the
            // clock is now near 1.04 s, so it is invisible and fully risen but not yet destroyed.
            host.Advance(timer / 2f + 0.02f);
            Assert.Equal((0f, 0.5f), (MathF.Round(look.color.a, 3), MathF.Round(go.transform.position.Y, 3)));
        }
        host.RunUntil(() => go.IsDestroyed, "the effect goes");
        // The same end for each timer tried, with two frames of slack for the frame on which the
        // destruction shows.
        Assert.InRange(Time.time, 2f, 2f + 2f / 60f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_red_bar_punches_as_it_lands_and_goes_after_its_timer(float timer)
    {
        var (go, _) = Thing();
        go.AddComponent<RedBarPunch>().Timer = timer;
        host.Advance(0.2f);
        Assert.NotEqual(1f, go.transform.localScale.X, 2);
        host.Advance(0.4f);
        // The punch must end on exactly the normal scale at about 0.6 s, before the shortest timer
        // tried, so the bar is seen at rest before it goes.
        Assert.Equal(Vector3.One, go.transform.localScale);
        host.RunUntil(() => go.IsDestroyed, "the red bar goes");
        Assert.InRange(Time.time, timer, timer + 2f / 60f);
    }

    [Fact]
    public void A_scribble_shakes_within_its_reach_of_where_it_began_and_goes_after_its_time()
    {
        var (go, _) = Thing();
        go.transform.position = new Vector3(2f, 1f, 0f);
        var scribble = go.AddComponent<Gribouille>();
        scribble.Shake = new Vector3(0.1f, 0.2f, 0f);
        scribble.Time = 1f;
        var seen = new HashSet<Vector3>();
        // Thirty frames are half of the scribble's one second, so it is still alive for all of the
        // measurements.
        for (int i = 0; i < 30; i++)
        {
            host.Frames(1);
            // Measured from the starting place and not from the last frame: offsets that added up
            // would soon leave the 0.1 by 0.2 reach.
            var off = go.transform.position - new Vector3(2f, 1f, 0f);
            Assert.True(MathF.Abs(off.X) <= 0.1f && MathF.Abs(off.Y) <= 0.2f && off.Z == 0f, $"out of reach: {off}");
            seen.Add(go.transform.position);
        }
        Assert.True(seen.Count > 20, "it hardly moves");
        // Turning Active off stops the shaking but not the clock; the object still goes at one
        // second.
        scribble.Active = false;
        var held = go.transform.position;
        host.Frames(5);
        Assert.Equal(held, go.transform.position);
        host.RunUntil(() => go.IsDestroyed, "the scribble goes");
        Assert.InRange(Time.time, 1f, 1f + 2f / 60f);
    }

    [Fact]
    public void A_lasting_scribble_stays_and_reduced_motion_holds_it_and_the_sparks_still()
    {
        var (go, _) = Thing();
        var scribble = go.AddComponent<Gribouille>();
        // A negative Time means no end, so three seconds later the object is still there.
        scribble.Time = -1f;
        var sparks = new GameObject("burst");
        new GameObject("Trail", sparks.transform).AddComponent<SpriteRenderer>();
        sparks.AddComponent<TrailExplosion>();
        host.Advance(3f);
        Assert.False(go.IsDestroyed);
        Assert.Equal(4, sparks.transform.Children.Count);               // the trail and its three copies

        Tween.System.Pace = new TweenPace(false, true);
        var trails = sparks.transform.Children.Select(c => c.position).ToArray();
        host.Frames(10);
        // Reduced motion puts the scribble back where it began, here the origin, and does not
        // merely freeze it at its last offset.
        Assert.Equal(Vector3.Zero, go.transform.localPosition);
        Assert.Equal(trails, sparks.transform.Children.Select(c => c.position).ToArray());
    }

    [Fact]
    public void The_sparks_of_a_burst_fly_apart()
    {
        var sparks = new GameObject("burst");
        new GameObject("Trail", sparks.transform).AddComponent<SpriteRenderer>();
        var burst = sparks.AddComponent<TrailExplosion>();
        burst.Count = 5;
        host.Advance(0.5f);
        var places = sparks.transform.Children.Select(c => c.localPosition).ToArray();
        // Five copies and the trail they are made from, each at a place of its own.
        Assert.Equal(6, places.Length);
        Assert.Equal(6, places.Distinct().Count());
        host.Advance(0.5f);
        var later = sparks.transform.Children.Select(c => c.localPosition).ToArray();
        // Local positions are measured from the burst's centre, so a greater length means farther
        // out, whatever the direction.
        for (int i = 0; i < 6; i++)
            Assert.True(later[i].Length() > places[i].Length(), $"spark {i} does not fly out");
    }

    [Fact]
    public void A_preload_bank_finds_its_objects_by_name()
    {
        // GetObject is static, so the bank has to exist as a component before the lookup; a name
        // it does not hold, or null, gives null.
        var bank = new GameObject("BANK").AddComponent<PreloadBank>();
        var card = new GameObject("Card");
        bank.OBJECTS.Add(new GameObject("Other"));
        bank.OBJECTS.Add(card);
        Assert.Same(card, PreloadBank.GetObject("Card"));
        Assert.Null(PreloadBank.GetObject("Nothing"));
        Assert.Null(PreloadBank.GetObject(null));
    }
}

// The effects of the table itself, on a real run.
public class TableEffectTests
{
    static float Flash() => Camera.main.Post.FlashColor.a;

    [Theory]
    [InlineData(-1, false, true)]
    [InlineData(-1, true, false)]        // touch play has no flash
    [InlineData(1, false, false)]        // healing does not flash
    public void Losing_health_flashes_the_screen_red(int change, bool touch, bool flashes)
    {
        using var game = TestGame.Table(seed: 1, () => GLOBALS.MOBILE = touch);
        // Three points leave the run alive after losing one, so no ending gets in the way of the
        // flash.
        Health.Instance().HP = 3;
        Health.Instance().AffectHP(change);
        game.Host.Advance(0.2f);
        // Read near the flash's height, 0.2 s in; by 0.8 s it must be back to exactly zero.
        float height = Flash();
        game.Host.Advance(0.6f);
        Assert.Equal(flashes, height > 0.3f);
        Assert.Equal(0f, Flash());
        // The colour stays after the fade, so the alpha is set to zero on both sides to compare
        // only red, green and blue.
        if (flashes) Assert.Equal(AnimateOverlay.Wound.WithAlpha(0f), Camera.main.Post.FlashColor.WithAlpha(0f));
    }

    // Low draws neither the storm's snow nor the ornaments, nor bloom nor vignette; medium
    // keeps the first two; high everything.
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(9, true, true)]          // a damaged value reads as high
    public void The_quality_picks_what_the_table_draws(int quality, bool ornaments, bool screenEffects)
    {
        var store = new MemoryPreferenceStore();
        // Written before the table is made, so that the setting is there when the scene draws its
        // storm, ornaments and screen effects.
        store.SetInt(EffectSettings.QUALITY, quality);
        using var game = TestGame.Table(seed: 1, () => { }, store);
        game.Host.Frames(2);
        Assert.Equal(ornaments, Storm.Instance().NivraFX2 is { IsDestroyed: false });
        Assert.Equal(ornaments, GameObject.Find("BGDECO") != null);
        Assert.Equal((screenEffects, screenEffects), (Camera.main.Post.BloomOn, Camera.main.Post.VignetteOn));

        var storm = Storm.Instance();
        // The amount that leaves exactly 1 on the count: with 5 remaining it is -4.
        storm.AffectNivra(1 - storm.TIME_BEFORE_NIVRA);         // the storm at the door plays on without its snow
        game.Host.Advance(1.2f);
        Assert.False(game.IsOver);
    }

    [Fact]
    public void A_travel_walks_its_footsteps_across_and_changes_the_ornaments()
    {
        using var game = TestGame.Table(seed: 1);
        var before = GameObject.Find(BGDeco_Bank.ENSEMBLE);
        var pictures = Pictures(before);
        game.Hand.travelAnimation();
        game.Host.Frames(1);
        Assert.NotNull(GameObject.Find(EffectsLayout.FOOTSTEPS));
        game.Host.Advance(2.5f);
        // The old group is destroyed by the travel, so the new one is taken from the bank's own
        // field.
        var after = GameObject.FindObjectOfType<BGDeco_Bank>().ensemble;
        Assert.True(before.IsDestroyed);
        Assert.NotSame(before, after);
        Assert.Equal(4, Pictures(after).Length);
        // The ornaments rest at an alpha of 0.05. Dividing by it makes the two decimals apply to
        // the ratio, a far tighter check than two decimals of so small a number.
        Assert.Equal(1f, after.transform.Children[0].gameObject.GetComponent<SpriteRenderer>().color.a / 0.05f, 2);
        Assert.Null(GameObject.Find(EffectsLayout.FOOTSTEPS));
        // The old group must not linger beside the new one: just one live group may hang under the
        // bank.
        Assert.Single(GameObject.FindObjectOfType<BGDeco_Bank>().transform.Children, c => c.gameObject.name == BGDeco_Bank.ENSEMBLE && !c.gameObject.IsDestroyed);
        _ = pictures;
    }

    static string[] Pictures(GameObject group) =>
        group.transform.Children.Select(c => c.gameObject.GetComponent<SpriteRenderer>().sprite.name).ToArray();

    // Every passing effect the rules name is there, and is gone within a few seconds.
    [Theory]
    [InlineData("FX/FX_Travel")]
    [InlineData("FX/FX_GribouilleRed")]
    [InlineData("FX/FX_GribouilleBlue")]
    [InlineData("FX/RedBar")]
    [InlineData("FX/FX_HIT")]
    [InlineData("FX/FX_Call")]
    [InlineData("FootAnim")]
    public void Each_effect_the_rules_call_shows_and_goes(string path)
    {
        using var game = TestGame.Table(seed: 1);
        var fx = Component.Instantiate(path, new Vector3(1f, 1f, -1f));
        Assert.NotNull(fx);
        float brightest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Frames(1);
            // Effects peak at different moments, so the highest alpha of any of their sprites is
            // kept over one second. One that has already gone is no longer asked for its parts.
            if (!fx.IsDestroyed) brightest = MathF.Max(brightest, fx.GetComponentsInChildren<SpriteRenderer>().Max(r => r.color.a));
        }
        Assert.True(brightest > 0.3f, $"{path} is hardly seen");
        // With the 60 frames above this gives each effect three seconds in all to disappear.
        game.Host.Advance(2f);
        Assert.True(fx.IsDestroyed, $"{path} stays");
    }
}
