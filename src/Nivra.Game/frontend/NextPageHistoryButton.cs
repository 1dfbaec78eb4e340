using Nivra.Presentation;

namespace Nivra.Frontend;

// The next page of the run history; after the last comes the first.
public sealed class NextPageHistoryButton : TextButton
{
    public override void OnClic()
    {
        if (FadeToWhite.IS_FADING) return;
        FindObjectOfType<HistoryState>()?.NextPage();
    }
}
