/*
 * Builds the scene in which the player looks through the cards, and supplies the two card backs
 * under their resource names. Register makes nothing itself: it hands the runtime Build as a scene
 * builder and the backs as factories. Build then hangs the texts and plates on one CODEX object,
 * and adds the state and key components once those children exist.
 */
using Nivra.Content;
using Nivra.Frontend;
using static Nivra.Presentation.Palette;

namespace Nivra.Scenes;

// The collection screen: the kind on show and its page number above, two rows of cards,
// the next page and the way back below. The backs are those of the table's piles.
public static class CodexLayout
{
    /// <summary>
    /// Shared by the category, next and back plates. The two categories are centred 2.9 apart, so
    /// at 2.6 wide they leave a gap of 0.3; past 2.9 they would overlap.
    /// </summary>
    static readonly Vector2 Tab = new(2.6f, 0.62f);

    public static void Register(Runtime runtime)
    {
        runtime.RegisterScene(CodexState.SCENE, Build);
        runtime.Resources.Register(CodexState.IDEA_BACK, () => CardViewLayout.CardBack("CardBack", null));
        runtime.Resources.Register(CodexState.EVENT_BACK, () => EventLayout.EventBack("landCardBack", null));
    }

    static void Build()
    {
        SceneFrame.ScreenOfItsOwn("icon/magnifying-glass");

        var screen = new GameObject("CODEX");
        var title = CardViewLayout.Text(screen, "codextitle", new Vector3(-6.2f, 4.45f, -0.1f), 0.55f, true);
        title.text = Localization.GetLockText("collection");
        title.color = Gold;
        title.sortingOrder = 10;
        var page = CardViewLayout.Text(screen, CodexState.PAGE_TEXT, new Vector3(0f, -4.35f, -0.1f), 0.3f, true);
        page.color = Snow.WithAlpha(0.85f);
        page.sortingOrder = 10;

        Category(screen, "IDEAS", CodexState.IDEA, "ideas", new Vector3(-1.45f, 4.45f, -0.1f));
        Category(screen, "EVENTS", CodexState.EVENT, "events", new Vector3(1.45f, 4.45f, -0.1f));
        MenuLayout.Plate<NextPageCodexButton>(screen, "NEXTPAGE", new Vector3(3.2f, -4.35f, -0.1f), Tab,
            Localization.GetLockText("next"), CodexState.OtherTab);
        MenuLayout.Plate<BackToMenuButton>(screen, "BACK", new Vector3(-7.6f, -4.35f, -0.1f), Tab,
            Localization.GetLockText("back"), Color.FromHex(0x6A2A2E));
        var hint = CardViewLayout.Text(screen, "codexkeys", new Vector3(0f, -5.15f, -0.1f), 0.2f, false);
        // On mobile the hint object still exists, with an empty text.
        hint.text = Progress.GLOBALS.MOBILE ? "" : MenuTexts.Get("codexkeys");
        hint.color = Snow.WithAlpha(0.55f);
        hint.sortingOrder = 10;

        screen.AddComponent<CodexState>();
        screen.AddComponent<MenuKeys>();
    }

    /// <summary>
    /// Both plates start in the same colour; ViewId, set on the button that Plate returns, ties
    /// each to its kind of card.
    /// </summary>
    static void Category(GameObject screen, string name, string view, string textKey, Vector3 at) =>
        MenuLayout.Plate<ChangeCodexCatButton>(screen, name, at, Tab, Localization.GetLockText(textKey),
            CodexState.OtherTab).ViewId = view;
}
