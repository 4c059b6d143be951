// RepositoryFolder: the root of the source tree the tests were built from (the folder of
// DivavAro.slnx), for tests that compare what was built with the files it was built from.
namespace Tests.Support;

internal static class RepositoryFolder
{
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "DivavAro.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (DivavAro.slnx) is not above the test folder.");
    }
}
