using Nivra.Presentation;

namespace Nivra.Frontend;

// A button of the collection screen: it acts on the screen's state, never during a fade.
public abstract class CodexButton : TextButton
{
    CodexState? _state;

    protected CodexState? State => _state is { IsAlive: true } ? _state : _state = FindObjectOfType<CodexState>();

    public override void Start()
    {
        base.Start();
        _state = FindObjectOfType<CodexState>();
    }

    public override void OnClic()
    {
        if (FadeToWhite.IS_FADING || State == null) return;
        Act(State);
    }

    protected abstract void Act(CodexState state);
}
