// A replaced file is on disk with its folder entry: the folder itself is flushed after the rename.
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// Checks the file replacement and the folder flush against a real temporary folder that each test
/// case gets for itself and deletes afterwards.
/// </summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_folder_is_flushed_where_the_platform_allows_and_a_missing_one_is_no_error()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), "folders are flushed on POSIX systems only");

        Assert.True(AtomicFile.FlushFolder(_folder));
        // A missing folder gives false and no exception, so a caller can tell the result without a
        // catch.
        Assert.False(AtomicFile.FlushFolder(Path.Combine(_folder, "missing")));
    }

    [Fact]
    public void A_replace_leaves_the_new_content_and_no_temporary_file()
    {
        string path = Path.Combine(_folder, "settings.json");
        File.WriteAllText(path, "old");

        AtomicFile.WriteAllBytes(path, "new"u8);

        Assert.Equal("new", File.ReadAllText(path));
        // Lists the whole folder, so a temporary file left under whatever name would fail the
        // test.
        Assert.Equal([path], Directory.GetFiles(_folder));
    }
}
