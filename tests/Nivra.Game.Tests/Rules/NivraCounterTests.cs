/*
 * Checks the storm counter, which starts at 8, falls as turns end, rises with travel and ends the
 * run at 0. The tests move it with AffectNivra or by playing turns, then read the number, the dial
 * angle and the camera effects. Dial and effects move over time, so their final values are read
 * after advancing 1.1 s, while the counter can be read at once. Other tests cover the tutorial,
 * the Meditator scenario and resumed runs, where the rules differ or the value comes from the
 * store.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;
using NivraCounter = Nivra.Rules.Nivra;

namespace Nivra.Game.Tests.Rules;

public class NivraCounterTests
{
    /// <summary>
    /// Fetched again on each use, so it follows the newest table; it is null in a Meditator run.
    /// </summary>
    static NivraCounter Storm => NivraCounter.Instance();

    static float DialAngle() => Storm.transform.Find(NivraCounter.DIAL).localAngle;

    [Fact]
    public void Each_end_of_turn_brings_the_storm_one_step_closer_and_each_travel_one_step_back()
    {
        using var game = TestGame.Table(seed: 1);
        Assert.Equal(8, Storm.TIME_BEFORE_NIVRA);

        // The button and the space key end one turn each, which takes the counter from 8 to 6; the
        // travel then brings it to 7.
        game.Click("ENDTURN");
        game.PressSpace();
        Assert.Equal(6, Storm.TIME_BEFORE_NIVRA);
        Assert.Equal("6", game.Text(NivraCounter.COUNT_TEXT));

        game.Hand.TRAVEL(true);
        Assert.Equal(7, Storm.TIME_BEFORE_NIVRA);
    }

    [Fact]
    public void A_travel_at_8_leaves_the_storm_at_8()
    {
        using var game = TestGame.Table(seed: 1);
        game.Hand.TRAVEL(true);
        Assert.True(Storm.IsMaxValue());
        // From 8 the sum would be 13, but 8 is the ceiling for travel and direct gains alike.
        Storm.AffectNivra(+5);
        Assert.Equal(8, Storm.TIME_BEFORE_NIVRA);
    }

    /// <summary>
    /// The angle is 45 degrees times the counter minus 8: at 4 that is -4 times 45, or -180.
    /// </summary>
    [Theory]
    [InlineData(8, 0f)]
    [InlineData(4, -180f)]
    [InlineData(1, -315f)]
    public void The_dial_turns_an_eighth_of_a_turn_per_step(int counter, float angle)
    {
        using var game = TestGame.Table(seed: 1);
        Storm.AffectNivra(counter - 8);
        game.Host.Advance(1.1f);
        Assert.Equal(angle, DialAngle(), 0.01f);
    }

    [Fact]
    public void The_storm_looms_larger_as_it_comes_closer()
    {
        using var game = TestGame.Table(seed: 1);
        var snow = Storm.NivraFX2;
        var shake = Storm.transform.Find(NivraCounter.SHAKE_FX).gameObject;
        var camera = Camera.main;
        // Gives the opening animations time to end, so the clear sky at 8 is a true baseline for
        // the comparisons below.
        game.Host.Advance(1.1f);
        Assert.False(snow.ActiveSelf);
        Assert.Equal(0f, camera.Post.OverlayColor.a, 0.001f);

        Storm.AffectNivra(-4);                   // 4: halfway, the haze and the dark edges begin
        game.Host.Advance(1.1f);
        Assert.False(snow.ActiveSelf);
        float halfway = camera.Post.OverlayColor.a;
        Assert.True(halfway > 0f);
        Assert.Equal(0.2f, camera.Post.VignetteBlur, 0.001f);

        Storm.AffectNivra(-1);                   // 3: the snow drives across the table
        // No time has passed since the call, so the snow must be switched on at once and not at
        // the end of a fade.
        Assert.True(snow.ActiveSelf);
        Assert.False(shake.ActiveSelf);

        Storm.AffectNivra(-2);                   // 1: at the door
        game.Host.Advance(1.1f);
        Assert.True(shake.ActiveSelf);
        Assert.True(camera.Post.OverlayColor.a > halfway);
        // At counter 1 seven of the eight steps are gone, and 7 / 8 is 0.875.
        Assert.Equal(0.875f, GameObject.Find(NivraCounter.OVERLAY).GetComponentInChildren<SpriteRenderer>().color.a, 0.001f);

        // Back to 5, above the halfway mark of 4, so the snow and the dark edges must go
        // completely.
        Storm.AffectNivra(+4);
        game.Host.Advance(1.1f);
        Assert.False(snow.ActiveSelf);
        Assert.Equal(0f, camera.Post.VignetteBlur);
    }

    [Fact]
    public void Ending_a_turn_at_1_lets_the_storm_take_the_band()
    {
        using var game = TestGame.Table(seed: 1);
        // Brings the counter to 1 and lets the dial come to rest at -315, the angle compared at
        // the end of the test.
        Storm.AffectNivra(-7);
        game.Host.Advance(1.1f);
        Assert.False(game.IsOver);

        game.Click("ENDTURN");

        Assert.Equal(0, Storm.TIME_BEFORE_NIVRA);
        Assert.True(game.IsOver);
        Assert.Equal("YOU LOSE. THE NIVRA TOOK YOU.", GameoverState.WHY);
        Assert.False(GameoverState.WIN);
        Assert.True(Storm.activated);            // the dial lights up as the culprit
        Assert.NotNull(GameObject.Find("FX_Appel"));

        // The table no longer answers: no new turn, the dial stays where it was.
        var hand = game.HandNames();
        // Both ways of ending a turn are tried. The counter stays at 0 and the dial at -315, its
        // angle for 1: the fatal step never turns it to -360.
        game.PressSpace();
        game.Click("ENDTURN");
        game.Host.Frames(30);
        Assert.Equal(hand, game.HandNames());
        Assert.Equal(0, Storm.TIME_BEFORE_NIVRA);
        Assert.Equal(-315f, DialAngle(), 0.01f);
    }

    [Fact]
    public void The_tutorial_can_never_be_lost_to_the_storm()
    {
        // With the tutorial flag set the counter has a floor of 1, so from there neither a loss of
        // 1 nor one of 3 changes the number, the dial or the state of the run.
        using var game = TestGame.Table(seed: 1, () => TutorialManager.IS_TUTORIAL = true);
        Storm.AffectNivra(-7);
        game.Host.Advance(1.1f);

        Storm.AffectNivra(-1);
        Storm.AffectNivra(-3);

        Assert.Equal(1, Storm.TIME_BEFORE_NIVRA);
        Assert.False(game.IsOver);
        Assert.False(Storm.activated);
        Assert.Equal(-315f, DialAngle(), 0.01f);
    }

    [Fact]
    public void Reaching_1_is_remembered_even_when_the_storm_falls_back()
    {
        using var game = TestGame.Table(seed: 1);
        // At 2 the flag must still be off; the next step reaches 1 and sets it, and the rise to 4
        // must not clear it. The flag is static, so the first check also needs it to be false when
        // a table starts.
        Storm.AffectNivra(-6);
        Assert.False(NivraCounter.SAW_THE_NIVRA);
        Storm.AffectNivra(-1);
        Storm.AffectNivra(+3);
        Assert.True(NivraCounter.SAW_THE_NIVRA);
    }

    [Fact]
    public void A_resumed_run_finds_the_storm_where_it_was_saved()
    {
        using var first = TestGame.Table(seed: 1);
        Storm.AffectNivra(-5);
        Storm.Save();
        var store = first.Host.Store;

        using var resumed = TestGame.Table(1, () => GLOBALS.LOADED_GAME = true, store);
        Assert.Equal(3, Storm.TIME_BEFORE_NIVRA);
        // Nothing has called AffectNivra on the resumed table, so loading a 3 has to switch the
        // snow on by itself.
        Assert.True(Storm.NivraFX2.ActiveSelf);
        Assert.Contains(Debug.Recent, line => line.Contains("loading nivra...3"));
    }

    [Fact]
    public void A_resumed_run_whose_counters_were_never_saved_starts_them_fresh()
    {
        // The store is empty although the run claims to be loaded. Missing entries must give the
        // starting values; reading them as 0 would mean a run that is already lost.
        using var game = TestGame.Table(1, () => GLOBALS.LOADED_GAME = true, new MemoryPreferenceStore());
        Assert.Equal(8, Storm.TIME_BEFORE_NIVRA);
        Assert.Equal((4, 4), (Health.Instance().HP, Health.Instance().MaxHp));
        Assert.False(game.IsOver);
    }

    [Fact]
    public void The_meditator_has_no_storm_and_the_turns_go_on_without_it()
    {
        using var game = TestGame.Table(seed: 1, () => GLOBALS.SCENARIO = "Meditator");
        game.Host.Frames(1);
        Assert.Null(Storm);
        Assert.Null(GameObject.Find("NIVRA"));

        // Nine turns are one more than the eight that would bring a counter from 8 to 0.
        for (int turn = 0; turn < 9; turn++) game.PressSpace();
        Assert.False(game.IsOver);
    }

    /// <summary>
    /// Harm tags such as D light the health card instead, so the two targets stay distinct.
    /// </summary>
    [Theory]
    [InlineData("nivra", true)]
    [InlineData("D", false)]
    [InlineData("damage", false)]
    public void The_dial_lights_only_as_a_target_of_the_storm(string tag, bool lit)
    {
        using var game = TestGame.Table(seed: 1);
        Storm.LightUp(tag);
        game.Host.Frames(1);
        Assert.Equal(lit, Storm.transform.Find("activable").gameObject.ActiveSelf);
    }
}
