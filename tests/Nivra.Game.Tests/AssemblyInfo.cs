// Each test plays in a world of its own, so test classes run side by side; a window test
// opens its window on a screen of its own (see Smoke/TestDisplay.cs).
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass)]
[assembly: Xunit.TestCollectionOrderer("Nivra.Game.Tests.Smoke.WindowTestsFirst", "Nivra.Game.Tests")]
