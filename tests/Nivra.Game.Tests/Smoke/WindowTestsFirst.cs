using Xunit.Abstractions;

namespace Nivra.Game.Tests.Smoke;

// The window tests take longest, most of it waiting on a game of their own: started first,
// they run beside the headless tests rather than after them.
public sealed class WindowTestsFirst : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> collections) =>
        collections.OrderBy(c => c.DisplayName.Contains("." + nameof(Smoke) + ".", StringComparison.Ordinal) ? 0 : 1)
            .ThenBy(c => c.UniqueID);
}
