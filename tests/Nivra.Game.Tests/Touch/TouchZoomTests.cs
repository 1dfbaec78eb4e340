/*
 * Checks the double touch that zooms the table camera and the setting that switches it on and off.
 * Two touches on empty table, close together in time, halve the camera's orthographic size and
 * move it to the touched place; a second pair brings back both. The setting is held in
 * GLOBALS.DOUBLETOUCH while a game runs and under MobileZoom.KEY in the preference store, so some
 * tests pass in their own store to read it or to hand it to a second game.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Scenes;

namespace Nivra.Game.Tests.Touch;

// The double touch on empty table space, and its setting.
public class TouchZoomTests
{
    [Fact]
    public void Two_touches_on_empty_table_zoom_in_at_the_touched_place_and_two_more_zoom_back()
    {
        using var game = TestGame.TouchTable();
        // The gesture counts only on empty table, so the chosen point must first be shown to have
        // nothing under it.
        Assert.Null(Physics2D.Raycast(TestGame.EmptyTable));
        var camera = game.TableCamera;
        float size = camera.orthographicSize;
        var home = camera.transform.position;

        game.Host.TouchAt(TestGame.EmptyTable);
        game.Host.TouchAt(TestGame.EmptyTable);
        Assert.True(MobileZoom.Instance().zoomed);
        Assert.Equal(size / 2f, camera.orthographicSize, 3);
        Assert.Equal(TestGame.EmptyTable.X, camera.transform.position.X, 2);
        Assert.Equal(TestGame.EmptyTable.Y, camera.transform.position.Y, 2);
        // The zoom comes from the orthographic size; the camera moves in X and Y only and keeps
        // its depth.
        Assert.Equal(home.Z, camera.transform.position.Z);

        // Longer than the 0.45 that counts as too far apart in the test below, so the next touch
        // starts a new pair instead of joining the last one.
        game.Host.Advance(0.5f);
        game.Host.TouchAt(TestGame.EmptyTable);
        game.Host.TouchAt(TestGame.EmptyTable);
        Assert.False(MobileZoom.Instance().zoomed);
        Assert.Equal(size, camera.orthographicSize, 3);
        Assert.Equal(home, camera.transform.position);
    }

    /// <summary>
    /// The number picks the case: 0 means one touch on the table and one on a card, anything else
    /// is the pause between two touches on the table. The text serves as the failure message.
    /// </summary>
    public static TheoryData<string, float> NoZoom => new()
    {
        { "a touch on a card is no zoom gesture", 0f },
        { "touches too far apart", 0.45f },
    };

    [Theory]
    [MemberData(nameof(NoZoom))]
    public void Touches_on_a_card_or_too_far_apart_do_not_zoom(string what, float pause)
    {
        using var game = TestGame.TouchTable().WithHand("F", "F");
        game.Settle();
        float size = game.TableCamera.orthographicSize;
        if (pause == 0f)
        {
            game.Host.TouchAt(TestGame.EmptyTable);
            game.Host.Touch("REST");
        }
        else
        {
            game.Host.TouchAt(TestGame.EmptyTable);
            game.Host.Advance(pause);
            game.Host.TouchAt(TestGame.EmptyTable);
        }
        Assert.False(MobileZoom.Instance().zoomed, what);
        Assert.Equal(size, game.TableCamera.orthographicSize, 3);
    }

    [Fact]
    public void A_zoom_at_the_far_right_edge_stops_where_the_table_ends()
    {
        using var game = TestGame.TouchTable();
        var camera = game.TableCamera;
        // How far right the centre may go, taken before the zoom changes the size. With a size of
        // 5 and an aspect of 1.6 the table reaches 8 from its middle and the zoomed view 4 from
        // its own, so the camera stops at 8 - 4 = 4.
        float reach = camera.orthographicSize * Camera.DesignAspect / 2f;
        var edge = new Vector3(camera.VisibleWidth / 2f - 0.05f, 0.2f, 0f);
        // If something lies at that height, a higher point is tried; the assertion then insists
        // that it is empty.
        if (Physics2D.Raycast(edge) != null) edge = new Vector3(edge.X, 1.2f, 0f);
        Assert.Null(Physics2D.Raycast(edge));
        game.Host.TouchAt(edge);
        game.Host.TouchAt(edge);
        Assert.Equal(reach, camera.transform.position.X, 2);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_first_start_stores_the_double_touch_on_for_touch_and_off_for_the_mouse(bool touch, int stored)
    {
        var store = new MemoryPreferenceStore();
        using var game = touch ? TestGame.TouchTable(store: store) : TestGame.Table(1, null, store);
        // Makes sure a MobileZoom exists on the mouse table too, so that its first start also
        // stores a value.
        if (!touch) MobileZoom.Ensure();
        game.Host.Frames(1);
        // The fallback of -1 tells a key that was never written from a stored 0.
        Assert.Equal(stored, store.GetInt(MobileZoom.KEY, -1));
        Assert.Equal(touch, GLOBALS.DOUBLETOUCH);
    }

    // Off in the options, kept in the store, read again by the next session; the zoom
    // stays across a scene change and the touches no longer zoom.
    [Fact]
    public void The_double_touch_setting_is_kept_in_the_store_and_followed()
    {
        var store = new MemoryPreferenceStore();
        // The first game is disposed before the second opens, so the store is what carries the
        // setting across.
        using (var game = TestGame.TouchTable(store: store))
        {
            game.Click("OPTIONS");
            game.Host.Frames(2);
            var button = GameObject.Find("DOUBLETOUCH");
            Assert.True(button.transform.Find("check").gameObject.ActiveSelf);
            game.Touch(button);
            game.Host.Frames(1);
            Assert.False(GLOBALS.DOUBLETOUCH);
            Assert.Equal(0, store.GetInt(MobileZoom.KEY, -1));
            Assert.False(button.transform.Find("check").gameObject.ActiveSelf);
        }
        using (var again = TestGame.TouchTable(store: store))
        {
            var zoom = MobileZoom.Instance();
            Assert.False(GLOBALS.DOUBLETOUCH);
            again.Host.LoadScene(TouchLayout.SCENE);
            again.Host.Frames(2);
            // The same instance must outlive the scene change, or the touches below would test a
            // new one.
            Assert.Same(zoom, MobileZoom.Instance());
            again.Host.TouchAt(TestGame.EmptyTable);
            again.Host.TouchAt(TestGame.EmptyTable);
            Assert.False(zoom.zoomed);
        }
    }
}
