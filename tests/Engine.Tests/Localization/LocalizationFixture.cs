// LocalizationFixture: a temporary content folder with two languages and their tables.
using Engine.Localization;
using Engine.Logging;
using Engine.Resources;
using Engine.Storage;

namespace Engine.Tests.Localization;

/// <summary>
/// Sets up a temporary content folder with a language list and two text tables, plus a log and a
/// settings store, and builds localization services on top of them. Tests can replace or add tables
/// through Write, and Dispose removes the whole folder.
/// </summary>
public sealed class LocalizationFixture : IDisposable
{
    public LocalizationFixture()
    {
        // A new GUID gives each fixture its own folder, so fixtures running side by side don't
        // touch each other's files.
        Root = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Content", "Localization"));
        Write("languages", """[{"name":"English (United States)","code":"en-US"},{"name":"Vietnamese","code":"vi"}]""");
        // Holds shop_pair, which the Vietnamese table lacks, with placeholders {A} and {a} that
        // differ only in case.
        Write("en-US", """{"shop_title":"Shop","shop_bags":"You have {BAG_AMOUNT} bags","shop_pair":"{A} and {B} and {a}"}""");
        Write("vi", """{"shop_title":"Cửa hàng","shop_bags":"Bạn có {BAG_AMOUNT} túi"}""");
        Log = new Logger(null);
        Settings = new SettingsStore(Path.Combine(Root, "settings.json"), Log);
    }

    public string Root { get; }

    public Logger Log { get; }

    public SettingsStore Settings { get; }

    /// <summary>
    /// Each call builds a new service over the same folder and the same settings store.
    /// </summary>
    public LocalizationService Create(string systemLanguage = "en-US") =>
        new(new ContentLocator(Path.Combine(Root, "Content")), Settings, Log, systemLanguage);

    public void Dispose()
    {
        Log.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    public void Write(string name, string json) =>
        File.WriteAllText(Path.Combine(Root, "Content", "Localization", name + ".json"), json);
}
