// ContentLocator: turns resource paths ("Sounds/Click", "Sprites/UI/Coin") into files under the
// content folder. Paths are relative, use '/', and name no extension.
namespace Engine.Resources;

public sealed class ContentLocator
{
    public ContentLocator(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>The content folder a host has when it is given none: "Content" beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The file for <paramref name="resourcePath"/> with the first of <paramref name="extensions"/> that exists, or null.</summary>
    public string? Find(string resourcePath, params string[] extensions)
    {
        string baseName = ToFileSystemPath(resourcePath);
        foreach (var extension in extensions)
        {
            string candidate = baseName + extension;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The full path a resource path names, checked to stay inside the content folder.</summary>
    public string ToFileSystemPath(string resourcePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        string full = Path.GetFullPath(Path.Combine(Root, resourcePath.Replace('/', Path.DirectorySeparatorChar)));
        if (!full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Resource path '{resourcePath}' leaves the content folder.", nameof(resourcePath));
        }
        return full;
    }
}
