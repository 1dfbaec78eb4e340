// Each test plays in a world of its own, so test classes run side by side; the tests that
// share something of the machine keep to one collection (see Smoke/RealWindow.cs).
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass)]
