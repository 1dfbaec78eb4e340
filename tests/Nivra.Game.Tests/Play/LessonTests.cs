using Nivra.Engine;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Play;

// The Recruiter's lesson turns a survivor of the hand into a specialist. A lesson that
// cannot be given must never hold the table: it cannot be cancelled once paid for.
public class LessonTests
{
    static TestGame Recruiter() =>
        TestGame.Table(1, () => { GameScenes.PrepareClassicRun(); GLOBALS.SCENARIO = "Recruiter"; });

    static UseResourceMode Lesson() =>
        Component.FindObjectsOfType<UseResourceMode>().FirstOrDefault(m => m.IsAlive && m.Resource == "teach");

    [Fact]
    public void A_lesson_with_no_survivor_in_hand_ends_at_once_and_the_table_plays_on()
    {
        using var game = Recruiter().WithHand("P", "M", "F");
        game.Settle();
        CardEffectManager.UseThis(false, "teach", 1);   // a lesson that has to be given
        game.Host.Frames(2);
        Assert.Null(Lesson());
        Assert.False(ClicToPlay.IsModeActive());
        game.Host.Click(game.CardOf("M").gameObject);
        Assert.NotNull(game.Controller.selectedCard);
    }

    [Fact]
    public void The_lesson_power_refuses_its_food_once_the_last_survivor_has_left_the_hand()
    {
        using var game = Recruiter().WithHand("S", "P", "M").WithRegion(material: 0, food: 0, survivors: 1);
        game.Settle();
        var teach = GameObject.Find(CharacterManager.FIRST_POWER).GetComponent<CharacterPower>();
        Assert.Equal(("P", "teach"), (teach.Cost, teach.Effect));
        CharacterPower.CheckAvailabilties();
        Assert.True(teach.Available);

        Assert.True(game.PlayOnRegion("S"));            // the power still shows as it was
        game.Host.Advance(0.5f);
        Assert.False(game.PlayOn("P", teach.gameObject));
        game.Host.Frames(2);
        Assert.Null(Lesson());
        Assert.Contains("P", game.HandNames());
        Assert.False(ClicToPlay.IsModeActive());
    }
}
