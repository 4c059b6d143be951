// One holder of a data folder at a time: a second lock on a held folder is refused, and freed once
// the holder lets go; a folder that takes no lock file runs unlocked instead of failing.
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_folder_refuses_a_second_lock_until_the_first_is_let_go(bool fileLeftByAnEarlierRun)
    {
        if (fileLeftByAnEarlierRun)
        {
            File.WriteAllText(Path.Combine(_folder, DataFolderLock.FileName), "");
        }
        var first = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(first);
        Assert.True(first.IsHeld);

        Assert.Null(DataFolderLock.TryAcquire(_folder));

        first.Dispose();
        Assert.False(File.Exists(first.Path));
        using var next = DataFolderLock.TryAcquire(_folder);
        Assert.True(next is { IsHeld: true });
    }

    [Fact]
    public void A_folder_that_takes_no_lock_file_is_run_unlocked()
    {
        // A folder where the lock file should be: as on a disk that takes no new file.
        Directory.CreateDirectory(Path.Combine(_folder, DataFolderLock.FileName));

        using var unlocked = DataFolderLock.TryAcquire(_folder);

        Assert.NotNull(unlocked);
        Assert.False(unlocked.IsHeld);
    }
}
