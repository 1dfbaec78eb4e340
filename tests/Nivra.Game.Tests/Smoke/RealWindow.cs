namespace Nivra.Game.Tests.Smoke;

// The tests that start the real game share the one display: a window that opens takes
// the focus, and keys or presses meant for another window would land in it. They run
// one after another, beside the headless tests, which open no window.
[CollectionDefinition(Name)]
public sealed class RealWindow
{
    public const string Name = "The real window";
}
