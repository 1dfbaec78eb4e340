using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Menu;

public class RunOptionsButtonTests
{
    // The round button keeps its dark plate and pale picture after the pointer has been over it.
    [Fact]
    public void The_round_options_button_keeps_its_colours_after_use()
    {
        using var game = TestGame.Table(1);
        var button = GameObject.Find("OPTIONS");
        Color Of(string part) => button.transform.Find(part).gameObject.GetComponent<SpriteRenderer>().color;
        var plate = Of("plate");
        var icon = Of("icon");
        for (int i = 0; i < 2; i++)
        {
            game.Click("OPTIONS");
            game.Click("CONTINUE");
            game.Host.PointerAt(new Vector3(0f, -1f, 0f));
            game.Host.Advance(1f);
        }
        Assert.Equal(plate, Of("plate"));
        Assert.Equal(icon, Of("icon"));
    }
}
