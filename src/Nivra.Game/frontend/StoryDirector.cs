using Nivra.Progress;

namespace Nivra.Frontend;

// The "Intro" scene's own component: it lays the story of the run about to start (the
// scenario's, or the general introduction for any other run) and, when the story is
// over, takes the player to the table. It outlives a skipped story's manager.
public sealed class StoryDirector : Component
{
    public const string GENERAL = "Scenes/Intro";

    public static string StoryOf(string scenario) =>
        string.IsNullOrEmpty(scenario) ? GENERAL : "Scenes/" + scenario + "Intro";

    public override void Start()
    {
        string story = StoryOf(GLOBALS.SCENARIO);
        if (!Runtime.Current.Resources.Has(story))
        {
            Debug.Log($"No story \"{story}\"; the general introduction is told");
            story = GENERAL;
        }
        Instantiate(story, Vector3.Zero);
    }

    public static System.Collections.IEnumerator ToGameScene()
    {
        while (FadeToWhite.IS_FADING) yield return null;
        FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
    }
}
