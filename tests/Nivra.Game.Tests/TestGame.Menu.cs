using Nivra.Engine;
using Nivra.Frontend;
using Nivra.Scenes;
using Nivra.Testing;

namespace Nivra.Game.Tests;

public sealed partial class TestGame
{
    // Still on this run's table: no scene change has begun (the options can restart the
    // run, or leave it for the menu).
    public bool OnTable => Host.Runtime.ActiveScene.name == GameScenes.FirstScene && !FadeToWhite.IS_FADING;

    // The game as the desktop opens it, on the splash screen, before its first frame.
    //   using var menu = TestGame.Launch(); menu.ToMenu(); menu.Click("CLASSIC");
    public static MenuWorld Launch(PreferenceStore store = null, int seed = 1, Action settings = null) =>
        new(store, seed, settings);
}

public sealed partial class MenuWorld : IDisposable
{
    public HeadlessHost Host { get; }

    public MenuWorld(PreferenceStore store, int seed, Action settings)
    {
        Host = GameTable.Open(new TableOptions { Store = store, Seed = seed, Settings = settings, Scene = GameScenes.LaunchScene, FirstFrames = 0 });
    }

    public string Scene => Host.Runtime.ActiveScene.name;

    // On to the main menu as a player sees it: the splash goes by, the cards settle.
    public MenuWorld ToMenu()
    {
        Host.RunUntil(() => Scene == MainMenuState.NAME, "the main menu is shown");
        Settle();
        return this;
    }

    // Long enough for a card's flight, the next group's rise and a title's exit.
    public void Settle() => Host.Advance(2f);

    public void Click(string name) => Host.Click(name);

    public void Press(Key key) => Host.PressKey(key);

    public GameObject Find(string name) => GameObject.Find(name);

    public bool Has(string name) => GameObject.Find(name) is { IsDestroyed: false };

    // The names of the cards of the group on show, left to right.
    public string[] Cards(string group) =>
        GameObject.Find(group)?.transform.Children
            .Where(c => c.gameObject.GetComponent<Nivra.Presentation.Button>() is { IsAlive: true })
            .OrderBy(c => c.position.X).Select(c => c.name).ToArray() ?? Array.Empty<string>();

    public string Title() =>
        Component.FindObjectsOfType<MainMenuCardTitle>().Where(t => t.IsAlive).Select(t => t.name).SingleOrDefault();

    // Through the white into the next scene, and the white cleared.
    public void ThroughTheFade()
    {
        Host.RunUntil(() => FadeToWhite.IS_FADING, "a white fade begins", 60 * 3);
        Host.RunUntil(() => !FadeToWhite.IS_FADING, "the white fade ends", 60 * 10);
    }

    public string Text(string name) => GameObject.Find(name)?.GetComponent<TextMesh>()?.text;

    public void Dispose() => Host.Dispose();
}
