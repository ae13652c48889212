/*
 * Checks that a held data folder refuses a second lock and can be locked again after the first is
 * disposed.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_let_go()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lumora-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = DataFolderLock.TryAcquire(folder, out var firstInUse))
            {
                Assert.NotNull(first);
                Assert.False(firstInUse);

                Assert.Null(DataFolderLock.TryAcquire(folder, out var inUse));
                Assert.True(inUse);
            }

            // Leaving the using block above released the first lock. This one is released at the
            // end of the try block, before finally deletes the folder.
            using var again = DataFolderLock.TryAcquire(folder, out var againInUse);
            Assert.NotNull(again);
            Assert.False(againInUse);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
