using Nivra.Decks;
using Nivra.Frontend;
using Nivra.Modes;
using Nivra.Progress;
using Nivra.Rules;

namespace Nivra.Presentation;

// The table's camera goes down to the discard pile when the pointer rests a second in
// the thin band at the bottom edge of the screen (or the pile or its button is pressed),
// spreads the pile's cards a second later, and comes back up when the pointer rises
// above the lowest quarter of the screen. Play waits while it is down.
public sealed class MoveCamera : Component
{
    public enum CameraPosition { center = 0, left = 1, right = 2, top = 3, bottom = 4 }

    public static readonly Vector3 Centre = new(0f, 0f, -10f);
    public static readonly Vector3 Lowered = new(0f, -5.5f, -10f);
    public static readonly Vector3 TutorialLowered = new(0f, -2.6f, -10f);
    public const float MOVE_TIME = 0.5f;

    public static MoveCamera? INSTANCE { get => RunContext.Current.moveCamera; set => RunContext.Current.moveCamera = value; }
    public float topBorder, topReturnBorder;
    public CameraPosition currentState = CameraPosition.center;
    public float timer;
    public float wtime = 1f;
    public float modetimer;

    public static MoveCamera? Instance() => Instances.Cached(ref RunContext.Current.moveCamera);

    public override void Start()
    {
        INSTANCE = this;
        (topBorder, topReturnBorder) = Borders(Screen.height);
    }

    // The band that lowers the camera and the line that raises it, in whole pixels from the bottom.
    public static (float band, float returnLine) Borders(int screenHeight) => (screenHeight / 60, screenHeight / 4);

    public bool IsCameraMoved() => currentState == CameraPosition.top;

    public override void Update()
    {
        if (TutorialManager.IS_TUTORIAL || !Input.PointerInWindow || OtherModeOpen()) return;
        // The window may have been resized since.
        (topBorder, topReturnBorder) = Borders(Screen.height);
        float y = Screen.height - Input.mousePosition.Y;
        if (currentState == CameraPosition.center)
        {
            if (y >= topBorder || GLOBALS.MOBILE) return;
            timer += Time.deltaTime;
            if (timer > wtime) moveToBottom();
            return;
        }
        if (y > topReturnBorder && !GLOBALS.MOBILE && !loweredByKey)
        {
            moveFromBottom();
            return;
        }
        if (modetimer <= 0f) return;
        modetimer -= Time.deltaTime;
        if (modetimer <= 0f) displayDiscard();
    }

    // A choice of the table, the options or a zoom keep the camera where it is.
    // Asked every frame: it looks through the controller's components without a list of its own.
    static bool OtherModeOpen()
    {
        var controller = ClicToPlay.Instance();
        if (controller == null) return false;
        var components = controller.gameObject.Components;
        for (int k = 0; k < components.Count; k++)
            if (components[k] is Mode and not CheckDiscardPileMode && components[k].IsAlive) return true;
        return GameOverMode.IsRunOver();
    }

    // The tutorial lowers the camera itself, between its lessons, to show the band's cards:
    // no pile view opens then, and its blocks do not hold the camera.
    public void moveToBottom() => moveToBottom(drawPile: false);

    // The draw pile's press shows the draw pile below the table instead of the discard pile.
    public void moveToBottom(bool drawPile)
    {
        bool tutorial = TutorialManager.IS_TUTORIAL;
        if (IsCameraMoved() || (!tutorial && OtherModeOpen())) return;
        showsDrawPile = drawPile && !tutorial;
        // A key that stands for the press leaves the pointer wherever it is: only a press
        // or Escape brings the table back then.
        loweredByKey = Input.PressPending;
        // As far lower as a grown hand sinks, so that the piles' cards show under it.
        var lowered = (TutorialManager.IS_TUTORIAL ? TutorialLowered : Lowered) + new Vector3(0f, GrowingTable.Now().Sink, 0f);
        Tween.Move(gameObject, Tween.Args("position", lowered, "time", MOVE_TIME, "name", "camera"));
        currentState = CameraPosition.top;
        timer = 0f;
        modetimer = 1f;
        loweredFrame = Time.frameCount;
        if (!tutorial && ClicToPlay.Instance()?.GetComponent<CheckDiscardPileMode>() == null) ClicToPlay.AttachMode<CheckDiscardPileMode>();
    }

    // The press that lowered the camera is not also a press elsewhere that raises it.
    int loweredFrame = -1;
    bool showsDrawPile, loweredByKey;

    public void moveFromBottom()
    {
        if (!IsCameraMoved() || Time.frameCount == loweredFrame) return;
        Tween.Move(gameObject, Tween.Args("position", Centre, "time", MOVE_TIME, "name", "camera"));
        currentState = CameraPosition.center;
        modetimer = 0f;
        DiscardPile.Instance()?.HideCards();
        PlayerDeck.Instance()?.HideCards();
        foreach (var mode in ClicToPlay.Modes().OfType<CheckDiscardPileMode>()) mode.DestroyThis();
    }

    public void displayDiscard()
    {
        if (showsDrawPile) PlayerDeck.Instance()?.DisplayCards();
        else DiscardPile.Instance()?.DisplayCards();
    }
}
