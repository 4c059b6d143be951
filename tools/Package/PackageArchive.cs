// PackageArchive: packs a staging folder (a .tar.gz keeps the Unix file modes, a .zip made on a
// Unix machine keeps them too) and reads a package's entries back for the layout check.
using System.Formats.Tar;
using System.IO.Compression;

namespace DivavAro.Tools.Package;

internal static class PackageArchive
{
    /// <summary>An entry of a package: its path with forward slashes, its Unix mode, and its bytes
    /// when it is a file.</summary>
    public sealed record Entry(string Path, UnixFileMode Mode, byte[]? Data);

    public static void Write(string staging, string archive)
    {
        File.Delete(archive);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var file = File.Create(archive);
            using var gzip = new GZipStream(file, CompressionLevel.Optimal);
            TarFile.CreateFromDirectory(staging, gzip, includeBaseDirectory: false);
        }
        else
        {
            ZipFile.CreateFromDirectory(staging, archive, CompressionLevel.Optimal, includeBaseDirectory: false);
        }
    }

    /// <summary>Every entry; the bytes are read only for <paramref name="wanted"/> paths.</summary>
    public static List<Entry> Read(string archive, Func<string, bool> wanted)
    {
        var entries = new List<Entry>();
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
        {
            using var file = File.OpenRead(archive);
            using var gzip = new GZipStream(file, CompressionMode.Decompress);
            using var tar = new TarReader(gzip);
            while (tar.GetNextEntry() is { } entry)
            {
                string path = entry.Name.TrimStart('.', '/');
                entries.Add(new Entry(path, entry.Mode, entry.DataStream is { } data && wanted(path) ? ReadAll(data) : null));
            }
            return entries;
        }
        using var zip = ZipFile.OpenRead(archive);
        foreach (var entry in zip.Entries)
        {
            string path = entry.FullName.Replace('\\', '/');
            var mode = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xFFF);
            byte[]? bytes = null;
            if (wanted(path))
            {
                using var stream = entry.Open();
                bytes = ReadAll(stream);
            }
            entries.Add(new Entry(path, mode, bytes));
        }
        return entries;
    }

    private static byte[] ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
