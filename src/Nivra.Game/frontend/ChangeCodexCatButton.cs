namespace Nivra.Frontend;

// Ideas or events: the chosen kind from its first page.
public sealed class ChangeCodexCatButton : CodexButton
{
    public string ViewId = CodexState.IDEA;

    protected override void Act(CodexState state) => state.updateCards(ViewId, true);
}
