/*
 * Drives the menu's two reset buttons in a headless host and checks what is left in the preference
 * files. MenuWithResetButtons registers and loads a small menu scene, whose callback refills the
 * show and reset fields each time it is laid. The disk test then clicks through both presses and
 * reopens the files after each; the other starts from an empty store and expects both buttons
 * gone.
 */
using Nivra.Engine;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Saves;

// Wiping every save takes two presses, and only a player with something unlocked sees them.
public sealed class ResetTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nivra-reset-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each call builds a new store from the files, so an assertion on it sees what reached the
    /// disk, not what the host's store holds in memory.
    /// </summary>
    FilePreferenceStore Open() => new(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), "nivra-preferences");

    GameObject show, reset;
    /// <summary>
    /// Goes to 1 on the first load and to 2 when the wipe loads the menu again.
    /// </summary>
    int menusLaid;

    void MenuWithResetButtons(HeadlessHost host)
    {
        host.Runtime.RegisterScene(ResetSave.MENU_SCENE, () =>
        {
            new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = 5f;
            menusLaid++;
            reset = new GameObject("RESET");
            // Set apart so that a click meets one button only: this box spans x from 1.5 to 2.5,
            // clear of the other at its default place.
            reset.transform.position = new System.Numerics.Vector3(2f, 0f, 0f);
            reset.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(1f, 1f);
            reset.AddComponent<ResetSave>();
            show = new GameObject("SHOWRESET");
            show.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(1f, 1f);
            // ShowReset is handed the reset object, which therefore has to be built first.
            show.AddComponent<ShowReset>().resetButton = reset;
        });
        host.LoadScene(ResetSave.MENU_SCENE);
        // The buttons settle whether they are hidden or destroyed during these frames, before a
        // test looks at them.
        host.Frames(2);
    }

    [Fact]
    public void Two_presses_wipe_every_save_on_disk_and_the_menu_starts_again()
    {
        var store = Open();
        store.SetInt("UNLOCK", 12);
        store.SetInt("IS_GAME_SAVED", 1);
        store.SetString("LANGUAGE", "FR");
        store.Save();
        using var host = new HeadlessHost(store);
        MenuWithResetButtons(host);
        Assert.False(reset.ActiveSelf);

        host.Click("SHOWRESET");
        host.Frames(2);
        Assert.True(show.IsDestroyed);
        Assert.True(reset.ActiveSelf);
        Assert.Equal(12, Open().GetInt("UNLOCK"));            // one press wipes nothing

        host.Advance(ResetSave.SHOWN_BEFORE_IT_TAKES);
        var lines = TestGame.LogOf(() => { host.Click("RESET"); host.Frames(2); });

        Assert.Contains(lines, l => l.Contains("DELETED ALL SAVES"));
        Assert.Equal(new[] { "LANGUAGE" }, Open().Keys);       // the language is a setting: it stays
        // With the main file gone, only the backup can answer, so this proves the wipe reached it
        // too.
        File.Delete(Path.Combine(folder, "prefs.txt"));
        Assert.Equal(new[] { "LANGUAGE" }, Open().Keys);       // nor does the backup bring the rest back
        Assert.Equal(2, menusLaid);
    }

    [Fact]
    public void With_nothing_unlocked_the_menu_shows_no_reset_button()
    {
        using var host = new HeadlessHost(new MemoryPreferenceStore());
        MenuWithResetButtons(host);
        Assert.True(show.IsDestroyed);
        Assert.True(reset.IsDestroyed);
    }
}
