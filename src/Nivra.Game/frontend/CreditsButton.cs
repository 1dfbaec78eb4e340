namespace Nivra.Frontend;

// A line of the credits: pressing it does nothing.
public sealed class CreditsButton : Component
{
}
