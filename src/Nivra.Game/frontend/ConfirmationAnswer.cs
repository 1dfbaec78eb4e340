using Nivra.Presentation;

namespace Nivra.Frontend;

// The Yes or the No of a question.
public sealed class ConfirmationAnswer : TextButton
{
    public bool Yes;

    public override void OnClic() => transform.Parent?.gameObject.GetComponent<Confirmation>()?.Answer(Yes);
}
