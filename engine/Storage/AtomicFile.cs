// AtomicFile: replaces a file so that a crash at any moment leaves either the old or the new content.
namespace Engine.Storage;

public static class AtomicFile
{
    /// <summary>Writes to a temporary file beside <paramref name="path"/>, flushes it to disk, renames it
    /// over, then flushes the folder so the rename is on disk too.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        WriteFlushed(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Flushes the folder's entries (renames, new files) to disk where the platform allows;
    /// false where it does not. Never throws.</summary>
    public static bool FlushFolder(string folder) => FolderFlush.Flush(folder);

    /// <summary>Writes <paramref name="path"/> and flushes it to disk. Not atomic on its own: callers
    /// write a temporary file with it and rename that into place, as <see cref="WriteAllBytes"/> does.</summary>
    public static void WriteFlushed(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Moves an unreadable file aside under a name that says so, and returns the new path.</summary>
    public static string KeepAside(string path, string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.{reason}-{stamp}";
        File.Move(path, aside, overwrite: true);
        return aside;
    }
}
