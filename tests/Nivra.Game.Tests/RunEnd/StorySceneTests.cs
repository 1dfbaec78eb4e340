/*
 * Plays the story scene in a headless host and checks what a player would meet there: the lines,
 * the pictures, the ways to skip and the scene that follows. Each test opens its own Story, whose
 * settings callback fixes the scenario and touch flag and hooks a counter to scene loads. Tests
 * then alternate input with advancing the host, because a button or key set on Input needs frames
 * to take effect. Story's properties search the scene again at each read, so they follow panels
 * and pictures as these are replaced.
 */
using System.Numerics;
using Nivra.Content;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests.RunEnd;

// The story told before a run, played in the "Intro" scene.
public class StorySceneTests
{
    sealed class Story : IDisposable
    {
        public HeadlessHost Host { get; }
        public int GameLoads;

        public Story(string scenario = "", string language = "EN", bool touch = false)
        {
            Host = GameTable.Open(new TableOptions
            {
                Language = language,
                Settings = () =>
                {
                    // The two assignments below come after this call, so the test's own values are
                    // the ones left standing.
                    GameScenes.PrepareClassicRun();
                    GLOBALS.MOBILE = touch;
                    GLOBALS.SCENARIO = scenario;
                    // Counting loads tells one opening of the table from two, which the active
                    // scene's name alone could not show.
                    Runtime.Current.SceneLoaded += name => { if (name is "Game" or "GameMobile") GameLoads++; };
                },
                Scene = StoryLayout.NAME,
            });
        }

        public NivraSceneManager Manager => Component.FindObjectOfType<NivraSceneManager>();

        /// <summary>
        /// Takes the last panel not yet destroyed, so a dead one still in the object list is passed
        /// over. With no panel left it gives null, which the polling test has to allow for.
        /// </summary>
        public string Line => Host.Runtime.ActiveScene.Objects
            .LastOrDefault(o => o.name == NivraSceneManager.TEXT_PANEL && !o.IsDestroyed)
            ?.transform.Find("text").gameObject.GetComponent<TextMesh>().text;

        /// <summary>
        /// Unlike Line, this throws when no panel is alive, so read it only while a line is on
        /// show.
        /// </summary>
        public float LineAlpha => Host.Runtime.ActiveScene.Objects
            .Last(o => o.name == NivraSceneManager.TEXT_PANEL && !o.IsDestroyed)
            .transform.Find("text").gameObject.GetComponent<TextMesh>().color.a;

        /// <summary>
        /// One frame down and one frame up make a short press. Without the second frame, two
        /// presses in a row would look like a single held button.
        /// </summary>
        public void Press()
        {
            Input.SetButton(0, true);
            Host.Frames(1);
            Input.SetButton(0, false);
            Host.Frames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_introduction_tells_its_five_lines_in_turn_then_opens_the_table()
    {
        using var story = new Story();
        var lines = new List<string>();
        // A text is kept only when first seen, so the list holds the lines in order of appearance
        // however many polls each one lasts.
        story.Host.RunUntil(() =>
        {
            if (story.Line != null && !lines.Contains(story.Line)) lines.Add(story.Line);
            return story.GameLoads > 0;
        }, "the table opens after the story", 60 * 60);

        Assert.Equal(Enumerable.Range(0, 5).Select(n => SCENES.Instance.GetRow("intro" + n)._text), lines);
        Assert.Equal(1, story.GameLoads);
    }

    [Fact]
    public void A_press_during_a_line_shows_it_whole_and_keeps_it_until_the_next_press()
    {
        using var story = new Story();
        // At 0.3 s the line is still fading in, so the press that follows has something to
        // complete.
        story.Host.Advance(0.3f);
        Assert.True(story.LineAlpha < 0.95f);

        story.Press();
        story.Host.Advance(0.2f);
        Assert.Equal(1f, story.LineAlpha, 3);
        Assert.Contains("The cold came first", story.Line);
        story.Host.Advance(12f);                       // its fade-out was cancelled
        Assert.Contains("The cold came first", story.Line);
        Assert.Equal(1f, story.LineAlpha, 3);
        Assert.True(GameObject.Find("Skip").ActiveSelf);

        // The same press now has the other effect: with the line already whole, it moves the story
        // on.
        story.Press();
        Assert.Contains("villages emptied", story.Line);
    }

    [Theory]
    [InlineData("escape", false)]
    [InlineData("right", false)]
    [InlineData("hold", false)]
    [InlineData("hold", true)]        // a touch build plays on its touch table
    public void The_whole_story_is_skipped_by_escape_a_right_click_or_a_held_press(string how, bool touch)
    {
        using var story = new Story(touch: touch);
        story.Host.Advance(1f);
        switch (how)
        {
            case "escape": story.Host.PressKey(Key.Escape); break;
            case "right": story.Host.ClickAt(Vector3.Zero, 1); break;
            // Brackets the hold time: 0.7 s must not skip yet, while 0.85 s in all must. Changing
            // the hold length in the game means moving these two steps with it.
            case "hold":
                Input.SetButton(0, true);
                story.Host.Advance(0.7f);
                Assert.Equal(0, story.GameLoads);
                Assert.NotNull(story.Manager);
                story.Host.Advance(0.15f);
                Input.SetButton(0, false);
                break;
        }
        story.Host.RunUntil(() => story.GameLoads > 0, "the table opens", 300);
        Assert.Equal(touch ? "GameMobile" : "Game", story.Host.Runtime.ActiveScene.name);
    }

    [Fact]
    public void A_story_ends_once_when_its_last_line_a_held_press_and_escape_come_together()
    {
        using var story = new Story();
        // Two presses for each of the five lines, so the tenth ends the story just before the hold
        // and escape below ask for the same thing.
        for (int line = 0; line < 5; line++)
        {
            story.Press();           // shows the line whole
            story.Host.Advance(0.2f);
            story.Press();           // and moves on; after the last line the story ends
        }
        Input.SetButton(0, true);
        Input.SetKey(Key.Escape, true);
        story.Host.Advance(1f);
        Input.SetButton(0, false);
        Input.SetKey(Key.Escape, false);
        // Leaves time for a second load or an unfinished fade to show itself before the checks.
        story.Host.Advance(4f);

        Assert.Equal(1, story.GameLoads);
        Assert.Equal("Game", story.Host.Runtime.ActiveScene.name);
        Assert.False(FadeToWhite.IS_FADING);
    }

    [Theory]
    [InlineData("", "EN", "The cold came first")]
    [InlineData("", "FR", "Le froid est venu d’abord")]
    [InlineData("Leader", "EN", "She never wanted to lead")]
    [InlineData("Hunter", "FR", null)]
    public void Each_run_hears_its_own_story_in_the_players_language(string scenario, string language, string opening)
    {
        using var story = new Story(scenario, language);
        // A null opening means the expected text is read from the table, here the French text of
        // row "hunter0". Literal openings check the table's content as well.
        string expected = opening ?? SCENES.Instance.GetRow(scenario.ToLowerInvariant() + "0")._fr;
        Assert.StartsWith(expected, story.Line);
        Assert.Equal(scenario.Length == 0 ? "intro" : scenario.ToLowerInvariant(), story.Manager.SceneId);
    }

    [Theory]
    [InlineData("intro", 4)]
    [InlineData("author", 16)]
    [InlineData("meditator", 1)]
    public void Every_line_of_every_story_has_a_row_in_both_languages(string sceneId, int maxText)
    {
        // maxText is the last index, not a count: 4 means the five rows intro0 to intro4. The null
        // check on intro5 then pins the end, so adding a line to a story means raising its number
        // here.
        for (int n = 0; n <= maxText; n++)
        {
            var row = SCENES.Instance.GetRow(sceneId + n);
            Assert.False(string.IsNullOrWhiteSpace(row?._text), sceneId + n);
            Assert.False(string.IsNullOrWhiteSpace(row?._fr), sceneId + n);
        }
        Assert.Null(SCENES.Instance.GetRow(sceneId + (maxText + 1)));
    }

    [Theory]
    [InlineData("Meditator", false)]
    [InlineData("", true)]
    public void Pictures_follow_one_another_unless_the_story_has_only_one(string scenario, bool changes)
    {
        using var story = new Story(scenario);
        var first = story.Manager.currentScene;
        story.Press();                   // the first line stays, so the story outlasts a picture's time
        story.Host.Advance(31f);
        // Compared by reference, as a new picture is another object. For Meditator the first
        // picture must be both still current and undestroyed after 31 s.
        Assert.Equal(changes, !ReferenceEquals(first, story.Manager.currentScene));
        Assert.Equal(changes, first.IsDestroyed);
    }
}
