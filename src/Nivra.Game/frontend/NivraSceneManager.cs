using Nivra.Content;
using Nivra.Progress;

namespace Nivra.Frontend;

// A story told before a run: pictures cross-fade slowly in a loop while the lines come
// one by one over them. A press shows a line at once or moves to the next; holding the
// press, a right click or Escape skips the whole story, as the hint shown from the start says. The story ends once, whichever
// way, and the game scene follows through the white fade.
public sealed class NivraSceneManager : Component
{
    public const string TEXT_PANEL = "FOND_TXT";
    public const float HOLD_TO_SKIP = 0.8f;

    // Resource names of the pictures, shown in order and in a loop.
    public string[] SCENES = Array.Empty<string>();
    public float TimeBetweenScenes = 30f;
    public int currentSceneId;
    public GameObject? currentScene;
    public string SceneId = "intro";
    public int MaxText = 4;
    public int currentTextId;
    public GameObject? currentText;
    public GameObject? skipText;
    public bool JustifyMiddle;
    public float skipTimer;
    public bool isclicking;

    public bool Ended { get; private set; }

    public override void Start()
    {
        nextScene();
        nextText();
        // The way to skip shows from the start, once the first line has begun to come.
        skipText = GameObject.Find("Skip");
        if (skipText != null) Tween.FadeFrom(skipText, Tween.Args("alpha", 0f, "delay", 0.5f, "time", 1f));
    }

    public void nextScene()
    {
        if (Ended || SCENES.Length == 0) return;
        if (currentScene != null) Destroy(currentScene);
        currentScene = Instantiate(SCENES[currentSceneId % SCENES.Length], Vector3.Zero);
        if (currentScene == null) return;
        if (SCENES.Length == 1)
        {
            Tween.FadeFrom(currentScene, Tween.Args("alpha", 0f, "time", 5f));
            return;
        }
        Tween.FadeFrom(currentScene, Tween.Args("alpha", 0f, "time", TimeBetweenScenes / 6f));
        Tween.Fade(currentScene, Tween.Args("alpha", 0f, "delay", TimeBetweenScenes - 5f, "time", 5f, "oncomplete", (Action)nextScene));
        currentSceneId = (currentSceneId + 1) % SCENES.Length;
    }

    public void nextText()
    {
        if (Ended) return;
        if (currentTextId > MaxText)
        {
            end();
            return;
        }
        if (currentText != null) Destroy(currentText);
        var slot = currentScene?.transform.Find("SLOT");
        currentText = Instantiate(TEXT_PANEL, slot != null ? slot.position : new Vector3(0f, -3.4f, 0f));
        if (currentText == null) return;
        var text = currentText.transform.Find("text")?.gameObject.GetComponent<TextMesh>();
        if (text != null)
        {
            text.text = StoryLines.Text(SceneId, currentTextId);
            text.alignment = JustifyMiddle ? TextAlignment.Center : TextAlignment.Left;
        }
        Tween.FadeFrom(currentText, Tween.Args("alpha", 0f, "time", 3f));
        Tween.Fade(currentText, Tween.Args("alpha", 0f, "delay", 6f, "time", 3f, "oncomplete", (Action)nextText));
        currentTextId++;
    }

    public override void Update()
    {
        if (Ended) return;
        bool pressed = Input.GetMouseButtonDown(0) || AnyTouchBegan();
        bool held = Input.GetMouseButton(0) || Input.touchCount > 0;
        if (pressed)
        {
            isclicking = true;
            if (currentText != null && Tween.IsRunning(currentText, true))
            {
                Tween.Stop(currentText);
                Tween.Fade(currentText, Tween.Args("alpha", 1f, "time", 0.1f));
            }
            else nextText();
        }
        if (!held)
        {
            isclicking = false;
            skipTimer = 0f;
        }
        else if (isclicking) skipTimer += Time.unscaledDeltaTime;

        if (Ended) return;
        if (Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(1) || skipTimer >= HOLD_TO_SKIP)
        {
            end();
            Destroy(this);
        }
    }


    static bool AnyTouchBegan()
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == TouchPhase.Began) return true;
        return false;
    }

    // The story ends once. A story entered through the fade may end before that fade has
    // cleared; the game scene then waits for it instead of being refused.
    void end()
    {
        if (Ended) return;
        Ended = true;
        var director = FindObjectOfType<StoryDirector>();
        if (director != null) director.StartCoroutine(StoryDirector.ToGameScene());
        else FadeToWhite.FADE_TO_STATE(EndSceneExit.TableScene(), 1f);
    }
}
