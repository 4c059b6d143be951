// ContentFolder: the repository's app/Content, found upward from the working folder or the program.
namespace DivavAro.Tools.Economy;

/// <summary>
/// Looks for a folder holding both the solution file and app/Content, walking from each start
/// folder up to the drive root.
/// </summary>
internal static class ContentFolder
{
    public static string Find()
    {
        // The working folder is tried first, so it wins when both starts lie under different
        // checkouts.
        foreach (string start in (string[])[Directory.GetCurrentDirectory(), AppContext.BaseDirectory])
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, "app", "Content");
                if (File.Exists(Path.Combine(dir.FullName, "DivavAro.slnx")) && Directory.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        throw new DirectoryNotFoundException("No app/Content found above the working folder; pass --content DIR.");
    }
}
