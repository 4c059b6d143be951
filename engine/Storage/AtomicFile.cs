// AtomicFile: replaces a file so that a crash at any moment leaves either the old or the new content.
namespace Engine.Storage;

public static class AtomicFile
{
    /// <summary>Writes to a temporary file beside <paramref name="path"/>, flushes it to disk, then renames it over.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        WriteFlushed(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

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
