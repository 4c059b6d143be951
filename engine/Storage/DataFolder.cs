// DataFolder: the per-user folder where saves, settings, logs and stand-in records live.
namespace Engine.Storage;

public sealed class DataFolder
{
    /// <summary>Opens (creating when missing) the folder at <paramref name="path"/>; a path that is a
    /// file or cannot be made a folder throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The platform's per-user application data folder for <paramref name="productName"/> (XDG on Linux).</summary>
    public static string DefaultPathFor(string productName)
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, productName);
    }

    /// <summary>A path inside the folder; its parent folders are created where they can be. On a
    /// read-only or full disk they may not be: the caller's own read or write then reports it.</summary>
    public string GetPath(params string[] parts)
    {
        string path = System.IO.Path.Combine([Path, .. parts]);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Reported by whoever uses the path.
        }
        return path;
    }
}
