// FolderInUse: a start on a data folder that another running copy of the game holds. It says so
// on the console and, unless headless, in a small window, in the player's language from the
// string tables, and the program exits with 1. Nothing is written to the folder: the copy that
// holds it owns its saves, settings and log.
using Engine.Hosting;
using Engine.Localization;
using Engine.Logging;
using Engine.Raylib;
using Engine.Resources;
using Engine.Storage;
using Engine.UI;

namespace DivavAro.App;

public static class FolderInUse
{
    public const string MESSAGE_KEY = "data_folder_in_use";
    public const string FOLDER_PARAMETER = "DataFolder";

    /// <summary>Reports that <paramref name="folder"/> is in use; returns the exit code, 1.</summary>
    public static int Report(AppOptions options, string folder)
    {
        ArgumentNullException.ThrowIfNull(options);
        using var log = new Logger(Console.Error);
        var content = new ContentLocator(Path.Combine(AppContext.BaseDirectory, "Content"));
        string message = Message(content, log, folder, options.Language);
        log.Error(message);
        if (!options.Headless)
        {
            var window = new WindowOptions
            {
                Size = options.WindowSize,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
            };
            NoticeWindow.Show(GameHostOptions.DefaultProductName, message, content.Find(UiSystem.DefaultFontPath, ".ttf") ?? "", window);
        }
        return 1;
    }

    // In the language the running copy last kept in its settings (read, never written back).
    internal static string Message(ContentLocator content, Logger log, string folder, string? language)
    {
        var localization = new LocalizationService(content, new SettingsStore(Path.Combine(folder, SettingsStore.FileName), log), log);
        if (language is not null)
        {
            localization.SetLanguage(language);
        }
        var parameters = new LocalizationParameters();
        parameters.Set(FOLDER_PARAMETER, folder);
        return localization.Translate(MESSAGE_KEY, parameters);
    }
}
