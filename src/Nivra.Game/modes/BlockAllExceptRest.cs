namespace Nivra.Modes;

// Blocks every gated input except the rest button.
public sealed class BlockAllExceptRest : Mode
{
}
