using Nivra.Presentation;

namespace Nivra.Frontend;

// The next page of the kind on show; after the last comes the first.
public sealed class NextPageCodexButton : TextButton
{
    CodexState _state;

    public override void Start()
    {
        base.Start();
        _state = FindObjectOfType<CodexState>();
    }

    public override void OnClic()
    {
        if (FadeToWhite.IS_FADING) return;
        (_state ??= FindObjectOfType<CodexState>())?.NextPage();
    }
}
