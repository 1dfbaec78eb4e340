using Nivra.Presentation;

namespace Nivra.Frontend;

// Ideas or events: the chosen kind from its first page.
public sealed class ChangeCodexCatButton : TextButton
{
    public string ViewId = CodexState.IDEA;
    CodexState _state;

    public override void Start()
    {
        base.Start();
        _state = FindObjectOfType<CodexState>();
    }

    public override void OnClic()
    {
        if (FadeToWhite.IS_FADING) return;
        (_state ??= FindObjectOfType<CodexState>())?.updateCards(ViewId, true);
    }
}
