/*
 * Checks two uses of the stored "UNLOCK" level, each in an empty scene: whether a named stage is
 * available, and whether an object is moved out of view. The level is stored before the component
 * is added, and one frame is run before looking at the result.
 */
using System.Numerics;
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Progress;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests.RunEnd;

// What the unlock level opens in a scene: the named stages, and objects kept out of
// sight until their level.
public class UnlockStageTests
{
    /// <summary>
    /// Craft opens exactly at 3, so 2 and 3 test both sides of the limit. An unknown or empty name
    /// stays closed even at 50.
    /// </summary>
    [Theory]
    [InlineData("craft", 2, false)]
    [InlineData("craft", 3, true)]
    [InlineData("basics", 0, true)]
    [InlineData("people", 50, true)]
    [InlineData("nosuchstage", 50, false)]
    [InlineData("", 50, false)]
    public void A_stage_is_open_from_its_level_on(string block, int level, bool open)
    {
        using var host = GameTable.Open(new TableOptions { Scene = "", FirstFrames = 0 });
        host.Store.SetInt("UNLOCK", level);
        new GameObject("META").AddComponent<Metagame>();
        host.Frames(1);
        Assert.Equal(open, Metagame.IsAvailable(block));
    }

    [Theory]
    [InlineData(4, 5, false, true)]
    [InlineData(5, 5, false, false)]
    [InlineData(0, 5, true, false)]
    public void An_object_stays_out_of_sight_below_its_level_except_in_the_tutorial(int level, int block, bool tutorial, bool hidden)
    {
        using var host = GameTable.Open(new TableOptions { Scene = "", FirstFrames = 0 });
        GLOBALS.SCENARIO = "";
        TutorialManager.IS_TUTORIAL = tutorial;
        host.Store.SetInt("UNLOCK", level);
        var go = new GameObject("LOCKED THING");
        go.transform.position = new Vector3(1f, 2f, 0f);
        go.AddComponent<HideAccordingToUnlock>().Block = block;
        host.Frames(1);
        // Hiding is a shift of 20 in y and 10 in z, from (1, 2, 0) to (1, 22, 10); the object is
        // not deactivated. The component stays on a hidden object and is gone from one left in
        // view.
        Assert.Equal(hidden ? new Vector3(1f, 22f, 10f) : new Vector3(1f, 2f, 0f), go.transform.position);
        Assert.Equal(hidden, go.GetComponent<HideAccordingToUnlock>() != null);
    }
}
