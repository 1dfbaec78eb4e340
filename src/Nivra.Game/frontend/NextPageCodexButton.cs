namespace Nivra.Frontend;

// The next page of the kind on show; after the last comes the first.
public sealed class NextPageCodexButton : CodexButton
{
    protected override void Act(CodexState state) => state.NextPage();
}
