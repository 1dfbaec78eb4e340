using Nivra.Frontend;
using Nivra.Modes;

namespace Nivra.Game.Tests.Tutorial;

// The lessons that ask to look closely at an idea are learnt by enlarging one.
public class TutorialZoomTests
{
    [Fact]
    public void Each_zoom_of_an_idea_completes_one_looking_lesson()
    {
        using var game = TestGame.Table(seed: 1, () => TutorialManager.IS_TUTORIAL = true);
        var manager = TutorialManager.Instance();
        while (manager.currentTuto < 26) manager.TutorialDone(manager.currentTuto);
        game.Host.Frames(2);
        Assert.Equal("zoomcard", manager.currentTutoValidation);
        game.WithOffer("fire", "axe");

        foreach (var (id, next) in new[] { ("fire", 27), ("axe", 28) })
        {
            var idea = game.Offered(id);
            game.Host.RightClick(idea.gameObject);
            game.Host.Advance(0.9f);
            Assert.NotNull(game.Zoom);               // the tutorial's blocks do not stop a look
            game.Host.RightClick(idea.gameObject);
            game.Host.Advance(0.9f);
            Assert.Null(game.Zoom);
            Assert.Equal(next, manager.currentTuto);
        }
    }
}
