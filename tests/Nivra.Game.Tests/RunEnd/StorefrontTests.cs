/*
 * Runs the achievement and cloud-level code against a local client that writes to a temporary
 * folder, then checks the files found there. UseStandIn installs that client in SteamHandler and
 * turns the storefront on; tests about runs go through WonTable or Table first and install it
 * afterwards. Achievement tests end a run and read the granted ids from disk. Cloud tests move
 * levels between a preference store and two small files, covering caps, damaged files and a cloud
 * out of reach. The client and the storefront flag are static, while each test has a folder of its
 * own.
 */
using Nivra.Decks;
using Nivra.Engine;
using Nivra.Progress;
using Nivra.Rules;
using static Nivra.Game.Tests.Rules.RegionCardTests;

namespace Nivra.Game.Tests.RunEnd;

// Achievements and the cloud copy of the unlock levels, kept by the local stand-in of
// the storefront in a folder of its own.
public sealed class StorefrontTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets a new Guid and no files are shared.
    /// Only the path is made here; a test may rely on the folder not existing yet.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "nivra-storefront-" + Guid.NewGuid().ToString("N"));
    readonly World.Entry world = TestGame.OwnWorld();    // for the tests that lay no table

    public void Dispose()
    {
        // The folder may be missing, as when nothing was written, and deleting it unchecked would
        // throw.
        world.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Init is not called here. Tests that use the client directly, or need its folder at once,
    /// call it themselves.
    /// </summary>
    LocalStorefront UseStandIn()
    {
        var client = new LocalStorefront(folder);
        SteamHandler.Client = client;
        GLOBALS.IS_STEAM = true;
        return client;
    }

    /// <summary>
    /// Reads the file rather than the client's memory, so a grant that was not written does not
    /// count. No file and an empty file both give an empty array.
    /// </summary>
    string[] GrantedOnDisk() =>
        File.Exists(Path.Combine(folder, LocalStorefront.ACHIEVEMENTS_FILE))
            ? File.ReadAllLines(Path.Combine(folder, LocalStorefront.ACHIEVEMENTS_FILE)).Where(l => l.Length > 0).ToArray()
            : Array.Empty<string>();

    /// <summary>
    /// Throws when the file is missing, which is enough to fail a test that expected it.
    /// </summary>
    byte[] CloudFile(string name) => File.ReadAllBytes(Path.Combine(folder, name));

    // A won table in a known state: these cards in the band, that much health.
    TestGame WonTable(Action settings, string[] deck, int hp = 4)
    {
        var game = TestGame.Table(1, settings);
        UseStandIn();
        // Deck, discard pile and hand are all set, so that no card of the starting band can decide
        // an achievement.
        game.WithDeck(deck).WithDiscard().WithHand();
        Health.Instance().HP = hp;
        return game;
    }

    /// <summary>
    /// The cards and health match the first row of Conditions, which earns nothing extra, so the
    /// four ids come from the scenario, the difficulty, the missing objectives and the win itself.
    /// </summary>
    [Fact]
    public void A_won_medium_priest_run_without_objectives_grants_its_four_achievements()
    {
        using var game = WonTable(() =>
        {
            // The Priest's settings run first, and the lines below then override the difficulty
            // and the objectives they gave.
            Run("Priest")();
            ObjectiveDeck.VERY_EASY = false;
            ObjectiveDeck.OBJECTIVE_COUNT = 0;
            GLOBALS.CurrentDifficulty = () => "medium";
        }, new[] { "S", "F", "fire" });
        GLOBALS.DIFF_FACTOR = 2.5f;                 // the factor the run's settings gave

        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        // The order matters in this comparison: ids are expected in ordinal order, not in the
        // order they were earned.
        Assert.Equal(new[] { "NOREFUGE", "WINGAME", "WINMED", "WINPRIEST" }, GrantedOnDisk());
    }

    public static TheoryData<string[], int, bool, string[]> Conditions => new()
    {
        // the band's cards, health, storm seen at 1 → achievements beyond WINGAME and WINEASY
        { new[] { "S", "F", "fire" }, 4, false, Array.Empty<string>() },
        { new[] { "M", "F", "fire" }, 4, false, new[] { "NOONE" } },
        { new[] { "S", "F" }, 4, false, new[] { "NOIDEA" } },
        { new[] { "S", "F", "fire" }, 4, true, new[] { "NIVRACLOSE" } },
        { new[] { "S", "F", "fire" }, 1, false, new[] { "ONEHP" } },
        { new[] { "S", "fire" }, 4, false, new[] { "NOFATIGUE" } },
        { new[] { "P" }, 1, true, new[] { "NIVRACLOSE", "NOFATIGUE", "NOIDEA", "NOONE", "ONEHP" } },
    };

    /// <summary>
    /// The first row is the baseline. The next five change one thing each and must add just one id,
    /// and the last combines all the changes to show that the conditions do not exclude one
    /// another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Conditions))]
    public void Each_achievement_of_a_won_run_comes_from_its_own_condition(string[] deck, int hp, bool sawTheNivra, string[] more)
    {
        using var game = WonTable(Run(), deck, hp);
        // Set after the table is laid, so that set-up cannot clear it before the run ends.
        Nivra.Rules.Nivra.SAW_THE_NIVRA = sawTheNivra;
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        // The two ids common to these wins are merged with the row's own and sorted ordinally, to
        // match the order on disk.
        Assert.Equal(new[] { "WINEASY", "WINGAME" }.Concat(more).OrderBy(s => s, StringComparer.Ordinal), GrantedOnDisk());
    }

    /// <summary>
    /// The rows 2.9 and 3.0 sit on either side of the step from medium to hard. The last row shows
    /// that very easy wins over the factor: 3.0 then gives WINEASY.
    /// </summary>
    [Theory]
    [InlineData(1.0f, false, "WINEASY")]
    [InlineData(2.9f, false, "WINMED")]
    [InlineData(3.0f, false, "WINHARD")]
    [InlineData(4.5f, false, "WINIMPOSSIBLE")]
    [InlineData(3.0f, true, "WINEASY")]
    public void The_difficulty_achievement_follows_the_difficulty_factor(float factor, bool veryEasy, string id)
    {
        using var game = WonTable(() => { Run()(); ObjectiveDeck.VERY_EASY = veryEasy; }, new[] { "S", "F", "fire" });
        GLOBALS.DIFF_FACTOR = factor;               // the factor the run's settings gave
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        var granted = GrantedOnDisk();
        Assert.Contains(id, granted);
        // A win grants one difficulty id, not the easier ones as well.
        Assert.Single(granted, g => g is "WINEASY" or "WINMED" or "WINHARD" or "WINIMPOSSIBLE");
    }

    /// <summary>
    /// The single card, one health point and the storm seen would earn five extra ids in a counted
    /// win, as the last row of Conditions shows. An empty file therefore proves that a loss or a
    /// tutorial stops them all.
    /// </summary>
    [Theory]
    [InlineData(GameoverState.GAME_OVER_REASON.NIVRA, false)]
    [InlineData(GameoverState.GAME_OVER_REASON.WIN, true)]
    public void A_lost_run_or_a_tutorial_grants_nothing(GameoverState.GAME_OVER_REASON reason, bool tutorial)
    {
        using var game = WonTable(() => { Run()(); TutorialManager_IsTutorial(tutorial); }, new[] { "P" }, 1);
        Nivra.Rules.Nivra.SAW_THE_NIVRA = true;
        game.EndRunAndWait(reason);
        Assert.Empty(GrantedOnDisk());
    }

    /// <summary>
    /// Also writes false, so the row for the lost run does not depend on a flag left by another
    /// test.
    /// </summary>
    static void TutorialManager_IsTutorial(bool on) => Frontend.TutorialManager.IS_TUTORIAL = on;

    [Fact]
    public void An_achievement_is_granted_once_however_many_runs_earn_it()
    {
        var client = UseStandIn();
        client.Init();
        // Three requests for the same id must leave one line in the file.
        for (int i = 0; i < 3; i++) SteamHandler.GetAchievement("WINGAME");
        Assert.Equal(new[] { "WINGAME" }, GrantedOnDisk());

        // A new start of the game reads what was granted and adds nothing twice.
        var again = new LocalStorefront(folder);
        SteamHandler.Client = again;
        SteamHandler.GetAchievement("WINGAME");
        SteamHandler.GetAchievement("NOONE");
        // NOONE was granted last but comes first, because the file is kept sorted.
        Assert.Equal(new[] { "NOONE", "WINGAME" }, GrantedOnDisk());
    }

    /// <summary>
    /// No run is ended here: the achievement comes from the frames that follow the change of
    /// PLACES. Checking 39 first shows that it is not given one region early.
    /// </summary>
    [Fact]
    public void An_endless_run_earns_its_achievement_on_its_fortieth_region()
    {
        using var game = TestGame.Table(1, Run(endless: true));
        UseStandIn();
        EndlessOverState.PLACES = 39;
        game.Host.Frames(2);
        Assert.Empty(GrantedOnDisk());
        EndlessOverState.PLACES = 40;
        game.Host.Frames(2);
        Assert.Equal(new[] { "ENDLESS40" }, GrantedOnDisk());
    }

    [Fact]
    public void Nothing_is_granted_or_written_in_a_build_without_storefront()
    {
        UseStandIn();
        // The client stays installed and only the flag is lowered, so it is the flag that must
        // stop both calls. The missing folder shows that the client was not even started.
        GLOBALS.IS_STEAM = false;
        SteamHandler.GetAchievement("WINGAME");
        Assert.False(SteamHandler.SaveUnlockToCloud(10, 5));
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Levels are held to 0 to 50 for the unlock and 0 to 15 for the mode before they are written:
    /// 52 becomes 50, 99 becomes 15 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(30, 10, new byte[] { 30, 0, 0, 0 }, new byte[] { 10, 0, 0, 0 })]
    [InlineData(52, 15, new byte[] { 50, 0, 0, 0 }, new byte[] { 15, 0, 0, 0 })]     // capped before it is sent
    [InlineData(-3, 99, new byte[] { 0, 0, 0, 0 }, new byte[] { 15, 0, 0, 0 })]
    [InlineData(0, 0, new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]
    public void The_cloud_files_hold_each_level_as_four_bytes_least_significant_first(int unlock, int mode, byte[] unlockBytes, byte[] modeBytes)
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore());
        UseStandIn();
        Assert.True(SteamHandler.SaveUnlockToCloud(unlock, mode));
        Assert.Equal(unlockBytes, CloudFile(SteamHandler.F_UNLOCK));
        Assert.Equal(modeBytes, CloudFile(SteamHandler.F_MODEUNLOCK));
    }

    [Fact]
    public void A_level_above_255_crosses_in_its_low_byte_first()
    {
        // 300 is 0x012C, so its low byte 2C comes first and 01 second. Bytes itself applies no
        // cap; that belongs to SaveUnlockToCloud.
        Assert.Equal(new byte[] { 0x2C, 0x01, 0, 0 }, SteamHandler.Bytes(300));
        Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, SteamHandler.Bytes(-1));
    }

    // Cloud files as they may be found: bytes of F_UNLOCK and F_MODEUNLOCK (null: no file).
    public static TheoryData<byte[], byte[], int, int, int, int> CloudReads => new()
    {
        // cloud unlock, cloud mode, local unlock, local mode → local after
        { new byte[] { 30, 0, 0, 0 }, new byte[] { 10, 0, 0, 0 }, 12, 5, 30, 10 },
        { new byte[] { 5, 0, 0, 0 }, new byte[] { 5, 0, 0, 0 }, 12, 10, 12, 10 },     // the cloud never lowers
        { null, new byte[] { 15, 0, 0, 0 }, 12, 5, 12, 5 },                            // no file: nothing read
        { new byte[] { 30, 0 }, new byte[] { 15, 0, 0, 0 }, 12, 5, 12, 15 },           // a short file reads as nothing
        { Array.Empty<byte>(), null, 12, 5, 12, 5 },
        { new byte[] { 40, 0, 0, 0 }, null, 12, 5, 40, 5 },                            // no mode file: no mode from nowhere
        { new byte[] { 52, 0, 0, 0 }, new byte[] { 99, 0, 0, 0 }, 12, 5, 50, 15 },     // clamped on reading
        { new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, 12, 5, 50, 5 },
    };

    /// <summary>
    /// A missing unlock file stops the whole reading, even with a mode file of 15, whereas a short
    /// one only loses its own value and the mode still rises to 15. In the last row the unlock is
    /// the largest int and is cut to 50, while the mode reads as -1 and leaves the local 5 alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(CloudReads))]
    public void Reading_the_cloud_raises_the_local_levels_within_their_range(byte[] cloudUnlock, byte[] cloudMode,
        int localUnlock, int localMode, int unlockAfter, int modeAfter)
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore());
        // Init has to come first, because the folder must exist before the test writes its own
        // files into it.
        UseStandIn().Init();
        if (cloudUnlock != null) File.WriteAllBytes(Path.Combine(folder, SteamHandler.F_UNLOCK), cloudUnlock);
        if (cloudMode != null) File.WriteAllBytes(Path.Combine(folder, SteamHandler.F_MODEUNLOCK), cloudMode);
        host.Store.SetInt("UNLOCK", localUnlock);
        host.Store.SetInt("MODE_UNLOCK", localMode);

        SteamHandler.RetrieveUnlockFromCloud();
        SteamHandler.RetrieveUnlockFromCloud();          // reading again never climbs further

        Assert.Equal(unlockAfter, host.Store.GetInt("UNLOCK"));
        Assert.Equal(modeAfter, host.Store.GetInt("MODE_UNLOCK"));
    }

    /// <summary>
    /// From 49 the win's two levels would give 51. The file must hold 50, and reading it back must
    /// leave the store at 50.
    /// </summary>
    [Fact]
    public void A_win_at_the_top_level_sends_the_capped_level_so_it_never_climbs_back_past_fifty()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("UNLOCK", 49);
        using var game = TestGame.Table(1, Run(), store);
        UseStandIn();
        game.EndRunAndWait(GameoverState.GAME_OVER_REASON.WIN);
        game.RunUntilScene(GameoverState.SCENE);
        Assert.Equal(new byte[] { 50, 0, 0, 0 }, CloudFile(SteamHandler.F_UNLOCK));
        SteamHandler.RetrieveUnlockFromCloud();
        Assert.Equal(50, store.GetInt("UNLOCK"));
    }

    [Fact]
    public void A_reset_made_while_the_cloud_is_out_of_reach_is_sent_when_it_comes_back()
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore());
        var client = UseStandIn();
        host.Store.SetInt("UNLOCK", 30);
        SteamHandler.SaveUnlockToCloud(30, 10);

        client.CloudReachable = false;
        // The store is wiped before the reset is asked for: the pending mark is kept in this same
        // store, and wiping it afterwards would lose the reset.
        host.Store.DeleteAll();                          // the player resets the progression
        SteamHandler.ResetUnlockInCloud();
        SteamHandler.RetrieveUnlockFromCloud();          // still out of reach
        // The old level is still in the cloud, and reading it now must not bring 30 back.
        Assert.Equal(new byte[] { 30, 0, 0, 0 }, CloudFile(SteamHandler.F_UNLOCK));

        client.CloudReachable = true;
        // The pending reset goes before the usual raising of levels: zeros are sent, and the local
        // level stays at 0 instead of climbing to the cloud's 30.
        SteamHandler.RetrieveUnlockFromCloud();          // the next start of the menu
        Assert.Equal(0, host.Store.GetInt("UNLOCK"));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, CloudFile(SteamHandler.F_UNLOCK));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, CloudFile(SteamHandler.F_MODEUNLOCK));

        SteamHandler.RetrieveUnlockFromCloud();
        // Once the reset has been sent the mark must go, or later progress would be wiped from the
        // cloud again.
        Assert.False(host.Store.HasKey(SteamHandler.RESET_PENDING));
        Assert.Equal(0, host.Store.GetInt("UNLOCK"));
    }

    [Fact]
    public void A_storefront_folder_that_cannot_be_used_keeps_nothing_and_stops_nothing()
    {
        // A plain file already holds the path, so the folder cannot be created there.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            using var host = new HeadlessHost(new MemoryPreferenceStore());
            UseStandIn();
            // The test passes this line only if the call does not throw; the save reports its
            // failure by returning false.
            SteamHandler.GetAchievement("WINGAME");
            Assert.False(SteamHandler.SaveUnlockToCloud(10, 5));
            SteamHandler.RetrieveUnlockFromCloud();
            Assert.Equal(0, host.Store.GetInt("UNLOCK"));
        }
        finally { File.Delete(folder); }
    }

    [Fact]
    public void Damaged_lines_of_the_achievements_file_are_left_out()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllLines(Path.Combine(folder, LocalStorefront.ACHIEVEMENTS_FILE), new[] { "WINGAME", "", "not an id!", "../x", "NOONE" });
        var client = UseStandIn();
        // Bad lines do not make the start fail: the empty line, the one with spaces and the path
        // are dropped, and the two valid ids are kept in order.
        Assert.True(client.Init());
        Assert.Equal(new[] { "NOONE", "WINGAME" }, client.Granted);
    }

    /// <summary>
    /// The second row ends in a real cloud file name, so a subfolder is refused as well as a climb
    /// out of the folder; the last row covers a name with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/F_UNLOCK")]
    [InlineData("")]
    public void A_cloud_file_name_never_reaches_outside_the_storefront_folder(string name)
    {
        var client = UseStandIn();
        client.Init();
        // Writing, looking up and reading must each refuse the name by their return value, without
        // throwing; for a read that means 0 bytes.
        Assert.False(client.FileWrite(name, new byte[] { 1, 2, 3, 4 }, 4));
        Assert.False(client.FileExists(name));
        Assert.Equal(0, client.FileRead(name, new byte[4], 4));
    }
}
