/*
 * Drives the discard view from the pointer, the discard button, a press on the pile and the
 * keyboard, then reads the camera, the pile and the rest of the table. A test deals a known hand
 * and pile, asks for the view, and advances the clock past the camera's descent and then past the
 * spreading of the cards. Camera.main, Input and MoveCamera are reached statically, so they
 * reflect the table the test has just made. Leaving the view is checked against names and
 * positions recorded before it opened.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Modes;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Presentation;

// The camera goes down to the discard pile and spreads its cards; the table comes back
// with nothing moved.
public class DiscardViewTests
{
    // In pixels from the top of the 1600 by 900 screen: the bottom band is its last 15 pixels.
    static void PointerAtHeight(TestGame game, float fromBottom)
    {
        // The pointer's y grows downwards, so 5 from the bottom of a 900 pixel screen is y 895.
        // The frame that follows lets the game see the new place.
        Input.SetPointer(new Vector2(800f, Screen.height - fromBottom));
        game.Host.Frames(1);
    }

    static Vector3 CameraAt => Camera.main.transform.position;

    static TestGame WithAPile()
    {
        var game = TestGame.Table(1).WithHand("S", "M", "P").WithDiscard("S", "M", "P", "F", "S", "M", "P", "S");
        game.Settle();
        return game;
    }

    [Theory]
    [InlineData(900, 15, 225)]
    [InlineData(1080, 18, 270)]
    [InlineData(1000, 16, 250)]
    public void The_band_and_the_return_line_follow_the_screen_height(int height, float band, float returnLine)
    {
        // The band is a sixtieth of the height, cut to a whole pixel, and the return line a
        // quarter: 1000 gives 16 rather than 16.67, and 250.
        Assert.Equal((band, returnLine), MoveCamera.Borders(height));
    }

    [Fact]
    public void A_second_in_the_bottom_band_lowers_the_camera_and_the_pile_spreads_a_second_later()
    {
        using var game = WithAPile();
        PointerAtHeight(game, 5f);
        // With the frame inside PointerAtHeight this makes about 0.92 s in the band, just short of
        // the second it takes.
        game.Host.Advance(0.9f);
        Assert.Equal(MoveCamera.Centre, CameraAt);
        // Out of the band and back: the time is counted in all.
        PointerAtHeight(game, 100f);
        game.Host.Advance(0.5f);
        PointerAtHeight(game, 5f);
        // About 0.22 s more brings the total past one second. A count that started over on leaving
        // the band would still be far too short here.
        game.Host.Advance(0.2f);
        Assert.True(MoveCamera.Instance().IsCameraMoved());
        Assert.NotNull(game.Controller.GetComponent<CheckDiscardPileMode>());
        game.Host.Advance(0.6f);
        Assert.Equal(MoveCamera.Lowered, CameraAt);
        // The camera has arrived but the cards have not spread: the two steps follow each other,
        // and displaying turns true only with the second.
        Assert.False(game.Discard.displaying);

        game.Host.Advance(1.6f);
        Assert.True(game.Discard.displaying);
        var cards = game.Discard.DISCARDED;
        for (int k = 0; k < cards.Count; k++)
        {
            var p = cards[k].transform.position;
            // Six cards to a row, 1.7 apart, with rows 0.9 apart. The seventh card, k = 6, starts
            // the second row at x -1.88 and y -7.68.
            Assert.Equal(1.7f * (k % 6) - 1.88f, p.X, 3);
            Assert.Equal(-0.9f * (k / 6) - 6.78f, p.Y, 3);
            Assert.Equal(0f, cards[k].transform.angle, 3);
        }

        // Play waits while the camera is down.
        game.PressSpace();
        Assert.Equal(new[] { "S", "M", "P" }, game.HandNames());
        Assert.True(MoveCamera.Instance().IsCameraMoved());
    }

    [Theory]
    [InlineData("primary press")]
    [InlineData("secondary press")]
    [InlineData("escape")]
    [InlineData("pointer rises")]
    [InlineData("discard button again")]
    public void Each_way_out_gives_the_table_back_with_nothing_moved(string way)
    {
        using var game = WithAPile();
        // Taken before the view opens, as these are what the table is compared with once it has
        // closed.
        var hand = game.HandNames();
        var handAt = game.HandPositions();
        var deck = game.DeckNames();
        var pile = game.DiscardNames();
        game.Click(GameSceneLayout.CHECK_DISCARD);
        game.Host.Advance(2.2f);
        Assert.True(game.Discard.displaying);

        switch (way)
        {
            case "primary press": game.Host.ClickAt(Camera.main.ScreenToWorldPoint(new Vector2(300f, 850f))); break;
            case "secondary press": game.Host.ClickAt(Camera.main.ScreenToWorldPoint(new Vector2(300f, 850f)), 1); break;
            case "escape": game.Host.PressKey(Key.Escape); break;
            // 500 pixels from the bottom is well above the return line, which lies at 225 on a 900
            // pixel screen.
            case "pointer rises": PointerAtHeight(game, 500f); break;
            case "discard button again": game.Click(GameSceneLayout.CHECK_DISCARD); break;
        }
        game.Host.Advance(1.2f);
        Assert.False(MoveCamera.Instance().IsCameraMoved());
        Assert.Equal(MoveCamera.Centre, CameraAt);
        Assert.False(ClicToPlay.IsModeActive());
        // Escape opens the options when the camera is up, so this shows that the press which
        // closes the view does not open them as well.
        Assert.Null(GameObject.Find("OptionsMenu"));
        Assert.False(game.Discard.displaying);
        var at = game.Discard.transform.position;
        // The cards must be stacked on the pile again; only x and y are compared, so their depths
        // may differ.
        Assert.All(game.Discard.DISCARDED, c => Assert.Equal(new Vector2(at.X, at.Y), new Vector2(c.transform.position.X, c.transform.position.Y)));
        Assert.Equal(hand, game.HandNames());
        Assert.Equal(handAt, game.HandPositions());
        Assert.Equal(deck, game.DeckNames());
        Assert.Equal(pile, game.DiscardNames());
        Assert.Null(game.Controller.selectedCard);

        // The table plays again.
        game.Host.Click(game.Hand.CARDS[0].gameObject);
        Assert.NotNull(game.Controller.selectedCard);
    }

    [Fact]
    public void A_press_on_the_pile_lowers_the_camera_but_not_while_a_choice_is_open()
    {
        using var game = WithAPile();
        game.Host.PressKey(Key.Escape);                  // the options
        game.Click(game.Discard.gameObject);
        game.Host.Advance(0.6f);
        Assert.False(MoveCamera.Instance().IsCameraMoved());
        PointerAtHeight(game, 5f);
        // Longer than the one second that lowers the camera when no menu is open, so it is the
        // open menu that holds it up.
        game.Host.Advance(1.5f);
        Assert.False(MoveCamera.Instance().IsCameraMoved());

        game.Host.PressKey(Key.Escape);                  // closed again
        game.Host.Frames(2);
        game.Click(game.Discard.gameObject);
        game.Host.Advance(0.6f);
        Assert.True(MoveCamera.Instance().IsCameraMoved());
        Assert.Equal(MoveCamera.Lowered, CameraAt);
    }
}
