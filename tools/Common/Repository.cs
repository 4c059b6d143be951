// Repository: the folder that holds DivavAro.slnx, found upward from the working folder and then
// from the program's own folder, so that a tool works from the repository root, from a folder
// inside it, or from anywhere once it has been built inside the repository.
namespace DivavAro.Tools;

public static class Repository
{
    public const string SOLUTION_FILE = "DivavAro.slnx";

    /// <summary>The repository's root folder.</summary>
    /// <exception cref="DirectoryNotFoundException">Neither folder lies inside the repository.</exception>
    public static string Root() =>
        Find(Directory.GetCurrentDirectory()) ?? Find(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException(
            $"No {SOLUTION_FILE} found above the working folder or the program; run the tool inside the repository or pass the folders it needs.");

    /// <summary>A path inside the repository, such as <c>Path("app", "Content")</c>.</summary>
    public static string Path(params string[] parts) => System.IO.Path.Combine([Root(), .. parts]);

    /// <summary>The game's content folder, app/Content.</summary>
    public static string Content() => Path("app", "Content");

    /// <summary>Runs a tool's action: when it needs the repository and none is found, the message
    /// is printed and the tool ends with exit code 1.</summary>
    public static int Run(Func<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        try
        {
            return action();
        }
        catch (DirectoryNotFoundException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, SOLUTION_FILE)))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
