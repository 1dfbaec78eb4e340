/*
 * Checks that a lock file admits one holder at a time and that a refusal tells a held lock from
 * one that could not be created. Locks are taken twice within one process, and disposing a holder
 * is what frees the path.
 */
namespace Nivra.Engine.Tests.Storage;

public class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_taker_is_told_the_lock_is_held_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.Take(folder["game.lock"]))
        {
            Assert.True(first.Held);
            // Declared inside the first lock's block, so it is disposed before the first and the
            // third attempt meets no open holder.
            using var second = DataFolderLock.Take(folder["game.lock"]);
            Assert.False(second.Held);
            Assert.True(second.HeldElsewhere);
            Assert.Null(second.Problem);
        }

        // The file stays behind, as after a killed copy; it does not block the next start.
        Assert.True(File.Exists(folder["game.lock"]));
        using var third = DataFolderLock.Take(folder["game.lock"]);
        Assert.True(third.Held);
    }

    [Fact]
    public void A_lock_that_cannot_be_made_says_why_and_is_not_taken_for_another_copy()
    {
        using var taken = DataFolderLock.Take(Path.Combine(folder["missing"], "game.lock"));

        Assert.False(taken.Held);
        Assert.False(taken.HeldElsewhere);
        Assert.Contains("DirectoryNotFoundException", taken.Problem);
    }
}
