// FileUtils: file checks, safe file names, and whole-folder deletion and size.
using System.Text.RegularExpressions;

namespace Halvex;

public static partial class FileUtils
{
    /// <summary>The file exists and holds at least one byte.</summary>
    public static bool IsValidFile(string path) => File.Exists(path) && new FileInfo(path).Length > 0;

    /// <summary>Trimmed, with everything but ASCII letters, digits, "_", "." and blanks removed, then the blanks removed.
    /// A name of dots alone ("." or "..") would name a folder, not a file, and comes back empty.</summary>
    public static string GetValidFileName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string valid = NotAllowed().Replace(name.Trim(), "").Replace(" ", "", StringComparison.Ordinal);
        return valid.Trim('.').Length == 0 ? "" : valid;
    }

    /// <summary>Deletes the folder with everything in it, read-only files included. A link to a folder is
    /// removed as a link: what it points to, which may lie outside, is left alone.</summary>
    public static void DeleteDirectory(string dir)
    {
        foreach (string file in Directory.GetFiles(dir))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        foreach (string subfolder in Directory.GetDirectories(dir))
        {
            if (new DirectoryInfo(subfolder).LinkTarget is null)
            {
                DeleteDirectory(subfolder);
            }
            else
            {
                Directory.Delete(subfolder);
            }
        }
        Directory.Delete(dir, recursive: false);
    }

    /// <summary>Bytes of every file under the folder; 0 for a missing folder.</summary>
    public static long GetDirectorySize(string dir)
    {
        if (!Directory.Exists(dir))
        {
            return 0;
        }
        return new DirectoryInfo(dir).EnumerateFiles("*", SearchOption.AllDirectories).Sum(static file => file.Length);
    }

    [GeneratedRegex(@"[^A-Za-z0-9_. ]+")]
    private static partial Regex NotAllowed();
}
