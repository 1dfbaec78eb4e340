/*
 * Checks two settings that game code makes through static classes: sound levels and the requested
 * window size. Each test then opens a second host to see that the setting did not outlive the
 * first.
 */
namespace Nivra.Engine.Tests.Sound;

public class MixerLevelTests
{
    [Theory]
    [InlineData(false, 0.5f, 0.45f)]     // a one-shot effect follows the effects level (0.9)
    [InlineData(true, 0.5f, 0.2f)]       // a loop follows the music level (0.4)
    [InlineData(false, 1f, 0.9f)]
    [InlineData(true, 8f, 2f)]           // never louder than twice the sound as made
    public void Each_sound_is_scaled_by_the_level_of_its_kind(bool loop, float volume, float heard)
    {
        using (var host = new HeadlessHost())
        {
            Audio.EffectsLevel = 0.9f;
            Audio.MusicLevel = 0.4f;
            // The limit applies after the level: 8 × 0.4 = 3.2 is cut to 2. Limiting the volume
            // first would give 2 × 0.4 = 0.8.
            Audio.Play("clic", volume, 1f, loop);
            Assert.Equal(heard, host.Audio.Played.Single().volume, 3);
        }

        using var next = new HeadlessHost();
        Assert.Equal((1f, 1f), (Audio.EffectsLevel, Audio.MusicLevel));
    }

    [Fact]
    public void A_window_size_is_asked_for_and_left_to_the_window()
    {
        using (new HeadlessHost())
        {
            // A width of zero is ignored, so no request is recorded.
            Screen.SetWindowSize(0, 720);
            Assert.Null(Screen.requestedWindowSize);
            Screen.SetWindowSize(1280, 720);
            Assert.Equal((1280, 720), Screen.requestedWindowSize);
            Assert.Equal((1600, 900), (Screen.width, Screen.height));
        }
        using var next = new HeadlessHost();
        Assert.Null(Screen.requestedWindowSize);
    }
}
