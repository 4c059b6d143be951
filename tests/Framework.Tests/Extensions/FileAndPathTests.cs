// Data folder paths, file checks, safe file names and whole-folder deletion and size.
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Tests PathUtils against the data folder of a FrameworkHost, and FileUtils against real files in
/// a scratch folder. The scratch folder has a fresh GUID name for every case, so cases cannot meet
/// each other's files, and Dispose removes it after the host. The file name and date tests only
/// compare values and touch neither folder.
/// </summary>
public sealed class FileAndPathTests : IDisposable
{
    private readonly FrameworkHost _world = new();
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public FileAndPathTests() => Directory.CreateDirectory(_scratch);

    public void Dispose()
    {
        _world.Dispose();
        if (Directory.Exists(_scratch))
        {
            Directory.Delete(_scratch, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Named_folders_sit_in_the_data_folder_and_are_made_on_request(bool autoCreate)
    {
        string data = _world.Host.DataFolder.Path;
        string[] folders = [PathUtils.GetSaveFolderPath(autoCreate), PathUtils.GetDownloadFolderPath(autoCreate), PathUtils.GetScreenShotFolderPath(autoCreate)];

        Assert.Equal(data, PathUtils.GetDataPath());
        Assert.Equal([Path.Combine(data, "Save"), Path.Combine(data, "Download"), Path.Combine(data, "Screenshot")], folders);
        // The paths are the same for both flags; without creation the folders must be absent, so
        // the host has to start without them.
        Assert.All(folders, folder => Assert.Equal(autoCreate, Directory.Exists(folder)));
    }

    /// <summary>
    /// Spaces, '#', separators, colons and accented letters are dropped, while dots and underscores
    /// stay. If only dots remain the result is empty, so ".." cannot come through as a parent
    /// folder. "../secret" loses its slash and becomes the single name "..secret".
    /// </summary>
    [Theory]
    [InlineData(" my save#1.dat ", "mysave1.dat")]
    [InlineData("Bảo_vệ.json", "Bo_v.json")]
    [InlineData("a/b\\c:d", "abcd")]
    [InlineData("..", "")]
    [InlineData(" . ", "")]
    [InlineData("../secret", "..secret")]
    [InlineData(".hidden", ".hidden")]
    [InlineData("", "")]
    public void A_valid_file_name_keeps_only_safe_characters(string name, string expected) =>
        Assert.Equal(expected, FileUtils.GetValidFileName(name));

    /// <summary>
    /// Null writes no file at all, 0 writes an empty one; both count as invalid.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_valid_file_exists_and_is_not_empty(int? bytes, bool valid)
    {
        string path = Path.Combine(_scratch, "file.bin");
        if (bytes is { } count)
        {
            File.WriteAllBytes(path, new byte[count]);
        }

        Assert.Equal(valid, FileUtils.IsValidFile(path));
    }

    [Fact]
    public void A_folder_is_sized_and_deleted_with_everything_in_it()
    {
        string root = Path.Combine(_scratch, "root");
        Directory.CreateDirectory(Path.Combine(root, "a", "b"));
        File.WriteAllBytes(Path.Combine(root, "one.bin"), new byte[10]);
        File.WriteAllBytes(Path.Combine(root, "a", "b", "two.bin"), new byte[5]);
        // Windows refuses to delete a read-only file, so DeleteDirectory has to cope with the
        // attribute for the folder to go.
        File.SetAttributes(Path.Combine(root, "one.bin"), FileAttributes.ReadOnly);

        // 10 bytes at the top and 5 two levels down give 15, so the size includes nested folders.
        Assert.Equal(15, FileUtils.GetDirectorySize(root));
        FileUtils.DeleteDirectory(root);

        Assert.False(Directory.Exists(root));
        // A missing folder has size 0 and raises no error.
        Assert.Equal(0, FileUtils.GetDirectorySize(root));
    }

    [Fact]
    public void Deleting_a_folder_removes_a_link_inside_it_but_not_what_the_link_points_to()
    {
        string outside = Path.Combine(_scratch, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "keep");
        string root = Path.Combine(_scratch, "root");
        Directory.CreateDirectory(root);
        // A deletion that followed this link would take keep.txt with it. On Windows, creating a
        // symbolic link needs a privilege or developer mode, without which the test already fails
        // here.
        Directory.CreateSymbolicLink(Path.Combine(root, "link"), outside);

        FileUtils.DeleteDirectory(root);

        Assert.False(Directory.Exists(root));
        Assert.True(File.Exists(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void Changing_the_time_keeps_the_day_and_kind()
    {
        var date = new DateTime(2026, 12, 23, 17, 5, 9, DateTimeKind.Utc);

        var changed = date.ChangeTime(6, 30, 0, 250);

        Assert.Equal(new DateTime(2026, 12, 23, 6, 30, 0, 250, DateTimeKind.Utc), changed);
        // DateTime equality ignores the kind, so it needs its own check.
        Assert.Equal(DateTimeKind.Utc, changed.Kind);
    }
}
