/*
 * Moves TutorialManager from step to step and checks what completes a step, what it shows and what
 * the lessons change in the run. Tutorial() lays a seeded table with IS_TUTORIAL set, and GoTo
 * completes steps until currentTuto reaches the one wanted. From there a step ends by its key
 * through TUTORIAL_DONE, by OK once OK_DELAY has passed, or by RegionDone where regions are
 * counted. Once the last step is reached the manager is gone, so Manager can be null.
 */
using Nivra.Content;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Game.Tests.Tutorial;

public class TutorialStepTests
{
    static TestGame Tutorial(bool touch = false) => TestGame.Table(seed: 1, () =>
    {
        TutorialManager.IS_TUTORIAL = true;
        GLOBALS.MOBILE = touch;
    });

    /// <summary>
    /// Asked for anew on each use, because the instance disappears when the lessons end; the null
    /// stops the loop in GoTo.
    /// </summary>
    static TutorialManager Manager => TutorialManager.Instance();

    // Straight to a step, each on the way completed as its own lesson would.
    static void GoTo(TestGame game, int step)
    {
        while (Manager != null && Manager.currentTuto < step) Manager.TutorialDone(Manager.currentTuto);
        // Gives the step just reached two frames before a test looks at it.
        game.Host.Frames(2);
    }

    /// <summary>
    /// Step 4 waits for fulfill: travel leaves it at 4, fulfill takes it to 5, and only there does
    /// travel lead on to 6. An empty key completes nothing.
    /// </summary>
    [Theory]
    [InlineData(4, "travel", 4)]            // the key of a later step
    [InlineData(4, "fulfill", 5)]
    [InlineData(5, "travel", 6)]
    [InlineData(9, "salvage", 10)]
    [InlineData(9, "", 9)]
    [InlineData(9, "beat", 9)]
    [InlineData(26, "secondcard", 26)]
    [InlineData(26, "zoomcard", 27)]
    [InlineData(29, "activation", 30)]
    [InlineData(32, "instructions", 33)]
    public void Only_the_key_of_the_current_step_completes_it(int step, string key, int after)
    {
        using var game = Tutorial();
        GoTo(game, step);
        TutorialManager.TUTORIAL_DONE(key);
        Assert.Equal(after, Manager.currentTuto);
        TutorialManager.TUTORIAL_DONE(key);         // the same report again: the next step does not move
        Assert.Equal(after == step ? step : after, Manager.currentTuto);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]        // "fulfill" waits for the region
    [InlineData(11, 11)]      // two regions to cross: no OK
    [InlineData(20, 20)]
    public void OK_completes_only_a_step_that_is_read(int step, int after)
    {
        using var game = Tutorial();
        GoTo(game, step);
        // An OK pressed earlier is ignored. Waiting out the delay lets the steps that are read
        // move on, and shows that the others refuse because of their kind and not because of the
        // time.
        game.Host.Advance(TutorialManager.OK_DELAY);
        TutorialManager.OK();
        Assert.Equal(after, Manager.currentTuto);
    }

    [Fact]
    public void An_OK_pressed_before_its_lesson_is_up_stays_for_the_next_press()
    {
        using var game = Tutorial();
        var ok = Manager.currentText.transform.Find(TutorialManager.OK_BUTTON).gameObject;
        // Pressed with no time gone by: the step stays at 1 and the button is still there for the
        // click after the delay.
        game.Host.Click(ok);
        Assert.Equal(1, Manager.currentTuto);
        Assert.False(ok.IsDestroyed);
        game.Host.Advance(TutorialManager.OK_DELAY);
        game.Host.Click(ok);
        Assert.Equal(2, Manager.currentTuto);
    }

    [Fact]
    public void A_double_press_of_OK_closes_one_step()
    {
        using var game = Tutorial();
        game.Host.Advance(1f);
        var ok = Manager.currentText.transform.Find(TutorialManager.OK_BUTTON).gameObject;
        game.Host.Click(ok);
        game.Host.Advance(0.1f);
        // The second press comes 0.1 after the first and must not carry over to the lesson that
        // has just opened, so the step stays at 2.
        TutorialManager.OK();
        Assert.Equal(2, Manager.currentTuto);
    }

    [Fact]
    public void Regions_crossed_complete_a_step_that_counts_them_and_an_activation_cuts_it_short()
    {
        using var game = Tutorial();
        GoTo(game, 11);
        // Step 11 counts two regions: the first leaves it at 11, the second takes it to 12.
        TutorialManager.RegionDone();
        Assert.Equal(11, Manager.currentTuto);
        TutorialManager.RegionDone();
        Assert.Equal(12, Manager.currentTuto);

        GoTo(game, 29);
        TutorialManager.RegionDone();
        // One region has been crossed at step 29, and the key completes the step without waiting
        // for more.
        TutorialManager.TUTORIAL_DONE("activation");
        Assert.Equal(30, Manager.currentTuto);
    }

    [Fact]
    public void Outside_the_tutorial_a_report_changes_nothing()
    {
        using var game = TestGame.Table(seed: 1);
        Assert.Null(TutorialManager.Instance());
        // These static calls must do nothing when there is no manager: neither throw nor bring one
        // into being.
        TutorialManager.TUTORIAL_DONE("travel");
        TutorialManager.OK();
        TutorialManager.RegionDone();
        Assert.Null(Component.FindObjectOfType<TutorialManager>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_is_read_behind_its_OK_under_the_cover_and_an_action_step_has_neither(bool touch)
    {
        using var game = Tutorial(touch);
        game.Host.Advance(3.5f);
        var cover = GameObject.Find(TutorialManager.COVER).GetComponent<SpriteRenderer>();
        Assert.True(Manager.currentText.transform.Find(TutorialManager.OK_BUTTON).gameObject.ActiveSelf);
        // A disabled cover counts as alpha 0, so switched off and faded out are treated alike. On
        // touch the cover is expected clear even while a text is being read.
        Assert.Equal(touch ? 0f : TutorialManager.CoverAlpha, cover.enabled ? cover.color.a : 0f, 2);
        Assert.Single(game.Controller.gameObject.GetComponents<BlockForTutorialMode>());
        // The panel breaks its text into lines; the breaks are turned back into spaces to compare
        // it with the whole sentence.
        Assert.Equal(TutorialTexts.GetLocText(TutorialTexts.Row(1)),
            Manager.currentText.transform.Find("text").gameObject.GetComponent<TextMesh>().text.Replace('\n', ' ').Trim());

        // Step 4 waits for a deed, so the OK, the cover and the mode that blocks play must all be
        // gone.
        GoTo(game, 4);
        game.Host.Advance(1.5f);
        Assert.False(Manager.currentText.transform.Find(TutorialManager.OK_BUTTON).gameObject.ActiveSelf);
        Assert.Equal(0f, cover.enabled ? cover.color.a : 0f, 2);
        Assert.Empty(game.Controller.gameObject.GetComponents<BlockForTutorialMode>());
    }

    [Theory]
    [InlineData(14, "F", true)]
    [InlineData(14, "F", false)]
    [InlineData(20, "S", true)]
    [InlineData(20, "S", false)]
    [InlineData(23, "M", false)]
    public void A_step_that_asks_for_a_card_gives_one_only_when_the_hand_lacks_it(int step, string letter, bool held)
    {
        using var game = Tutorial();
        // Stops one step short so that the hand can be laid first; completing that step then opens
        // the one that may give the card.
        GoTo(game, step - 1);
        game.WithHand(held ? new[] { letter, "P" } : new[] { "P", "P" });
        Manager.TutorialDone(step - 1);
        game.Host.Advance(1f);
        // One copy is right in both cases: for step 14 a hand of F and P gets no second F, and a
        // hand of P and P gains its first.
        Assert.Equal(1, game.HandNames().Count(n => n == letter));
    }

    [Fact]
    public void The_last_step_ends_the_tutorial_and_the_run_goes_on()
    {
        using var game = Tutorial();
        // Reaching 34 removes the manager, so the checks that follow search the scene instead of
        // asking it.
        GoTo(game, 34);
        Assert.False(TutorialManager.IS_TUTORIAL);
        Assert.Null(Component.FindObjectOfType<TutorialManager>());
        Assert.Empty(game.Controller.gameObject.GetComponents<BlockForTutorialMode>());
        Assert.True(GameObject.Find("ENDTURN").activeInHierarchy);
        Assert.True(GameObject.Find("TRAVEL") != null);
        game.Host.Advance(2f);
        Assert.Equal(0, PreferenceStore.Current.GetInt("IS_GAME_SAVED"));
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("FR")]
    public void Every_lesson_fits_its_panel(string lang)
    {
        using var game = TestGame.Table(seed: 1, () =>
        {
            TutorialManager.IS_TUTORIAL = true;
            PreferenceStore.Current.SetString("LANGUAGE", lang);
        });
        // Stops before LAST_STEP, where no manager is left to give a panel.
        for (int step = 1; step < TutorialManager.LAST_STEP; step++)
        {
            GoTo(game, step);
            var text = Manager.currentText.transform.Find("text").gameObject.GetComponent<TextMesh>();
            // The text has to leave 0.4 of the panel's width free.
            Assert.InRange(new TextSize(text).Width(text.text) * 10f, 0f, Scenes.TutorialLayout.PanelWidth - 0.4f);
        }
    }

    [Fact]
    public void Neither_a_last_wound_nor_a_third_terror_ends_the_lessons()
    {
        using var game = Tutorial();
        var health = Component.FindObjectOfType<Health>();
        // Takes away all the health there is, which would leave 0; the tutorial holds it at 1.
        health.AffectHP(-health.HP);
        game.WithHand("T", "T", "T");
        game.Hand.CheckTerrorCards();
        game.Host.Frames(2);
        Assert.Equal(1, health.HP);
        Assert.False(game.IsOver);
    }

    [Fact]
    public void The_camera_goes_down_to_the_band_s_cards_for_the_first_lessons_and_back_for_the_storm()
    {
        using var game = Tutorial();
        GoTo(game, 2);
        game.Host.Advance(1f);
        // The camera is lowered at step 2 and back at the centre by step 6.
        Assert.Equal(MoveCamera.TutorialLowered, Camera.main.transform.position);
        Assert.Null(game.Controller.GetComponent<CheckDiscardPileMode>());
        GoTo(game, 6);
        game.Host.Advance(1f);
        Assert.Equal(MoveCamera.Centre, Camera.main.transform.position);
    }

    [Fact]
    public void The_tutorial_s_options_tell_no_seed()
    {
        using var game = Tutorial();
        GoTo(game, 4);
        game.Click("OPTIONS");
        game.Host.Frames(3);
        Assert.Null(GameObject.Find(Scenes.SeedLayout.LINE));
    }
}
