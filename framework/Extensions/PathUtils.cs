// PathUtils: the app's persistent data folder and its named subfolders, made on request.

using Engine.Hosting;

namespace Halvex;

public static class PathUtils
{
    public const string SAVE_FOLDER_NAME = "Save";
    public const string DOWNLOAD_FOLDER_NAME = "Download";
    public const string SCREENSHOT_FOLDER_NAME = "Screenshot";

    public static string GetDataPath() =>
        HostFlow.Require("The data folder").DataFolder.Path;

    public static string GetSaveFolderPath(bool autoCreate) => GetFolder(SAVE_FOLDER_NAME, autoCreate);

    public static string GetDownloadFolderPath(bool autoCreate) => GetFolder(DOWNLOAD_FOLDER_NAME, autoCreate);

    public static string GetScreenShotFolderPath(bool autoCreate) => GetFolder(SCREENSHOT_FOLDER_NAME, autoCreate);

    private static string GetFolder(string name, bool autoCreate)
    {
        string folder = Path.Combine(GetDataPath(), name);
        if (autoCreate)
        {
            // CreateDirectory leaves an existing folder as it is, so repeated calls do no harm;
            // without autoCreate the returned path may name a folder that does not exist yet.
            Directory.CreateDirectory(folder);
        }
        return folder;
    }
}
