/*
 * Checks what is heard by reading the headless host's audio record instead of real sound: `Played`
 * lists each sound started with its volume and pitch, and `Levels` holds the present level of a
 * voice. Each test builds a table or menu, drives the storm, the scenes or `SoundManager`, moves
 * the host's clock on, and then compares that record with the expected levels. Tests that look at
 * particular effects clear `Played` first, because building the table may already have started
 * sounds.
 */
using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Presentation;
using Nivra.Progress;
using Nivra.Scenes;
using Storm = Nivra.Rules.Nivra;

namespace Nivra.Game.Tests.Presentation;

public class SoundTests
{
    /// <summary>
    /// Each level is written together with its USER_CHANGED flag. The store has to be filled before
    /// it is handed to the table.
    /// </summary>
    static MemoryPreferenceStore Volumes(float music, float sfx)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("USER_CHANGED_MUSIC_VOLUME", 1);
        store.SetFloat("USER_MUSIC_VOLUME", music);
        store.SetInt("USER_CHANGED_SFX_VOLUME", 1);
        store.SetFloat("USER_SFX_VOLUME", sfx);
        return store;
    }

    // The level the storm's loop is heard at now: its voice's last level.
    static float StormHeard(HeadlessHost host)
    {
        // Voices are numbered from 1 in the order of `Played`, so the sound at index 0 has voice
        // 1. When nothing is found the index is -1 and the voice 0, which the next check rejects.
        // Clearing `Played` before this call would break the numbering.
        int voice = host.Audio.Played.FindLastIndex(p => p.sound == SND_NivraNappe.CLIP) + 1;
        Assert.True(voice > 0, "the storm's loop never started");
        return host.Audio.Levels[voice];
    }

    [Fact]
    public void The_storm_swells_as_it_comes_near_and_fades_as_the_band_pulls_away()
    {
        // The two volumes differ so that the levels expected below, shares of 1.5, prove that the
        // storm's loop follows the music volume and not the effects one.
        using var game = TestGame.Table(seed: 1, () => { }, Volumes(music: 1.5f, sfx: 0.9f));
        var storm = Storm.Instance();
        Assert.Equal(0f, StormHeard(game.Host));
        // `AffectNivra` takes a change, not a target: from 8, a change of 4 - 8 = -4 brings the
        // counter to 4, where the storm is still silent.
        storm.AffectNivra(4 - storm.TIME_BEFORE_NIVRA);
        game.Host.Advance(1.1f);
        Assert.Equal(0f, StormHeard(game.Host));

        // At a music volume of 1.5 the levels are 0.3, 0.75 and 1.5, then 0 again at counter 4.
        // Each share differs from the one before it, so a halfway level can be told from the final
        // one.
        foreach (var (counter, share) in new[] { (3, 0.2f), (2, 0.5f), (1, 1f), (4, 0f) })
        {
            storm.AffectNivra(counter - storm.TIME_BEFORE_NIVRA);
            game.Host.Advance(0.5f);
            float halfway = StormHeard(game.Host);
            game.Host.Advance(0.6f);
            Assert.Equal(share * 1.5f, StormHeard(game.Host), 3);
            Assert.NotEqual(share * 1.5f, halfway, 3);             // it swells over a second, not at once
        }
    }

    [Fact]
    public void Each_kind_of_scene_plays_its_own_music_on_its_camera()
    {
        using var menu = TestGame.Launch().ToMenu();
        var heard = new Dictionary<string, string>();
        foreach (var scene in new[] { MainMenuState.NAME, StoryLayout.NAME, GameScenes.FirstScene, GameoverState.SCENE, OutroState.SCENE })
        {
            menu.Host.LoadScene(scene);
            menu.Host.Frames(2);
            var music = GameObject.Find("Main Camera")?.GetComponent<AudioSource>();
            // Music that is missing, stopped or not looping is recorded as null, so the comparison
            // at the end shows which scene lacks it.
            heard[scene] = music is { loop: true } && music.isPlaying ? music.clip : null;
        }
        Assert.Equal(new Dictionary<string, string>
        {
            [MainMenuState.NAME] = SceneMusic.MENU,
            [StoryLayout.NAME] = SceneMusic.STORY,
            [GameScenes.FirstScene] = SceneMusic.TABLE,
            [GameoverState.SCENE] = SceneMusic.END,
            [OutroState.SCENE] = SceneMusic.END,
        }, heard);
    }

    // An effect is heard at the effects volume times its own, whatever the music's volume;
    // the music at the music volume times its gain.
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    public void Effects_and_music_follow_their_own_volume(float music, float sfx)
    {
        using var game = TestGame.Table(seed: 1, () => { }, Volumes(music, sfx));
        game.Host.Audio.Played.Clear();
        SoundManager.SPlaySound("hit", 1f, false);
        SoundManager.SPlaySound("drawCard", 0.2f, false);
        // An effect at volume 0 is still recorded, so both entries are expected even when `sfx` is
        // 0. At `sfx` 2 they are 2 and 0.4.
        Assert.Equal(new[] { ("hit", sfx), ("drawCard", 0.2f * sfx) },
            game.Host.Audio.Played.Select(p => (p.sound, MathF.Round(p.volume, 3))).ToArray());

        var camera = GameObject.Find("Main Camera").GetComponent<AudioSource>();
        camera.Play();
        // `Play` adds a new entry at the end of `Played`, after the two effects, which is why the
        // last one is read.
        Assert.Equal(camera.volume * music, game.Host.Audio.Played[^1].volume, 3);
    }

    [Fact]
    public void A_placed_resource_is_heard_at_half_volume_at_a_pitch_from_0_6_to_1_1_and_its_voice_goes_when_it_ends()
    {
        using var game = TestGame.Table(seed: 3);
        game.Host.Audio.Played.Clear();
        // Two hundred draws bring the lowest and highest pitch close to both ends of the range,
        // which the narrow bounds below rely on. The level of 0.45 is the effect's own 0.5 times
        // an effects volume of 0.9.
        for (int i = 0; i < 200; i++) SoundManager.SPlaySound("resource", 0.5f, true);
        var pitches = game.Host.Audio.Played.Select(p => p.pitch).ToArray();
        Assert.All(game.Host.Audio.Played, p => Assert.Equal(0.45f, p.volume, 3));
        Assert.InRange(pitches.Min(), 0.6f, 0.65f);
        Assert.InRange(pitches.Max(), 1.05f, 1.1f);

        game.Host.Frames(1);
        Assert.NotNull(GameObject.Find("TempAudio"));
        // A sound of one second played at pitch 0.6 lasts about 1.67 seconds; the extra 0.1 lets
        // its object be removed.
        game.Host.Advance(1f / 0.6f + 0.1f);                      // the slowest of them is over
        Assert.Null(GameObject.Find("TempAudio"));
    }

    [Fact]
    public void A_scene_without_a_sound_manager_plays_no_effect()
    {
        using var game = TestGame.Table(seed: 1);
        Runtime.Current.Destroy(SoundManager.Instance().gameObject);
        // The frame lets the destruction take effect before the record is cleared and the effect
        // asked for.
        game.Host.Frames(1);
        game.Host.Audio.Played.Clear();
        SoundManager.SPlaySound("hit", 1f, false);
        Assert.Empty(game.Host.Audio.Played);
    }
}
