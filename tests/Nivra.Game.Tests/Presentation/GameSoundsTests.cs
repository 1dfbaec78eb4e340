using Nivra.Engine;
using Nivra.Presentation;
using Nivra.Testing;

namespace Nivra.Game.Tests.Presentation;

// The window plays the sounds of the game's bank; a name the bank does not know is
// heard as a faint click, so a sound the game asks for and never made goes unnoticed
// but by ear.
public class GameSoundsTests
{
    [Theory]
    [InlineData("Classic|Medium|||0", 3)]
    [InlineData("Endless|Medium|||0", 13)]
    [InlineData("Classic|Medium|Leader|Leader|0", 34)]
    public void Every_sound_a_run_plays_to_its_end_has_a_sound_of_its_own(string settings, int seed)
    {
        var bank = GameSounds.Bank();
        var store = new MemoryPreferenceStore();
        var run = RunSettings.Deserialize(settings);
        using var game = TestGame.Table(seed, () => run.Apply(store), store);
        Assert.True(new ScriptedPlayer(game.Host).PlayToTheEnd(4000), "the run never ended");
        game.Host.Advance(3f);                                  // the end screen's own sounds

        var played = game.Host.Audio.Played.Select(p => p.sound).Distinct().ToList();
        Assert.Contains(played, s => bank.Knows(s));
        Assert.Equal(Array.Empty<string>(), played.Where(s => !bank.Knows(s)).ToArray());
    }

    [Fact]
    public void The_menu_plays_only_sounds_of_its_own()
    {
        var bank = GameSounds.Bank();
        using var menu = TestGame.Launch().ToMenu();
        menu.Host.Advance(2f);
        var played = menu.Host.Audio.Played.Select(p => p.sound).Distinct().ToList();
        Assert.NotEmpty(played);
        Assert.Equal(Array.Empty<string>(), played.Where(s => !bank.Knows(s)).ToArray());
    }

    // The music is made ahead on a worker and handed over once, not kept twice; a sound
    // device opened anew asks again and must hear the same.
    [Fact]
    public async Task A_track_handed_over_is_made_again_sample_for_sample()
    {
        var bank = GameSounds.Bank();
        await bank.PrepareInBackground();
        var first = bank.Make("Sounds/music_table");
        var again = bank.Make("music_table");
        Assert.Equal(24 * GameSounds.SampleRate, first.Length);
        Assert.Equal(first, again);
    }
}
