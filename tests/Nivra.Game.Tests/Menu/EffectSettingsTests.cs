/*
 * Drives the options screen by clicks and checks that quality, motion and speed step through their
 * values and outlive a restart. One preference store is handed to two launches in turn. The first
 * launch changes the settings. The second must find them in the store and have them applied to
 * Application and Tween.System.
 */
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Menu;

// Quality, reduced motion and speed: set in the options, kept in the store, read back at the next start.
public class EffectSettingsTests
{
    /// <summary>
    /// The 0.35 seconds after each click separate one press from the next in game time.
    /// </summary>
    static void Press(MenuWorld menu, string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            menu.Click(button);
            menu.Host.Advance(0.35f);
        }
    }

    [Fact]
    public void Each_press_steps_the_setting_it_shows_and_the_next_start_finds_it_again()
    {
        var store = new MemoryPreferenceStore();
        using (var menu = TestGame.Launch(store).ToMenu())
        {
            menu.Click("OPTIONS");
            menu.Settle();
            Assert.Equal(("High", "Full", "Normal"), (menu.Text("QUALITY"), menu.Text("MOTION"), menu.Text("SPEED")));
            var seen = new List<string>();
            // Starts from High, so the first press wraps round: Low 0, Medium 1, High 2. The
            // fourth press below lands on Low again.
            for (int i = 0; i < 3; i++)
            {
                Press(menu, "QUALITY");
                seen.Add(menu.Text("QUALITY") + " " + Application.qualityLevel);
            }
            Assert.Equal(new[] { "Low 0", "Medium 1", "High 2" }, seen);
            Press(menu, "QUALITY");
            Press(menu, "MOTION");
            Press(menu, "SPEED");
            Assert.Equal(("Low", "Reduced", "Fast"), (menu.Text("QUALITY"), menu.Text("MOTION"), menu.Text("SPEED")));
            Assert.Equal(new TweenPace(Fast: true, ReducedMotion: true), Tween.System.Pace);
        }

        // The first menu is disposed by now, and this launch clicks nothing in the options.
        using (var again = TestGame.Launch(store).ToMenu())
        {
            Assert.Equal((0, 1, 1), (store.GetInt(EffectSettings.QUALITY), store.GetInt(EffectSettings.REDUCED_MOTION), store.GetInt(EffectSettings.FAST)));
            Assert.Equal(0, Application.qualityLevel);
            Assert.Equal(new TweenPace(true, true), Tween.System.Pace);
        }
    }
}
