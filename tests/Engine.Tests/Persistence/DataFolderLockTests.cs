/*
 * Checks the three results of DataFolderLock.Take: held, held elsewhere, or neither with a problem
 * text. Disposing the lock releases the folder, so the using scopes decide when the next Take can
 * succeed.
 */
using TriFront.Engine.Persistence;

namespace TriFront.Engine.Tests.Persistence;

public class DataFolderLockTests
{
    [Fact]
    public void A_folder_is_held_by_one_run_at_a_time_and_free_again_when_it_ends()
    {
        using var folder = new TempFolder();
        using (var first = DataFolderLock.Take(folder.Path))
        {
            Assert.True(first.Held, $"the first run could not lock its folder: {first.Problem}");
            using var second = DataFolderLock.Take(folder.Path);
            Assert.True(second.HeldElsewhere, $"a second run on the same folder was let in (problem: {second.Problem})");
            Assert.False(second.Held);
        }
        using var later = DataFolderLock.Take(folder.Path);
        Assert.True(later.Held, "the folder stayed locked after the run ended");
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_a_problem_not_a_refusal()
    {
        using var folder = new TempFolder();
        // A plain file stands where the parent folder should be, so the folder below it cannot be
        // created, whatever the user's rights.
        File.WriteAllText(folder.File("plain"), "");
        using var taken = DataFolderLock.Take(Path.Combine(folder.File("plain"), "sub"));

        Assert.False(taken.Held || taken.HeldElsewhere, "a folder under a file counted as locked");
        Assert.Contains(DataFolderLock.FileName, taken.Problem);
    }
}
