// CoreFixture: a headless host over the game's own content (languages, sounds) with the game's
// localization record and, when asked, a sound manager.
using DivavAro.Core;
using Engine.Core;
using Engine.Hosting;
using Engine.Localization;
using Halvex;

namespace Game.Tests.Core;

public sealed class CoreFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    /// <param name="startLanguage">The language the service starts with, as if kept from an earlier run.</param>
    /// <param name="withSoundManager">Whether to place a sound manager with the standard mixer.</param>
    public CoreFixture(string? startLanguage = null, bool withSoundManager = false)
    {
        Headless = new HeadlessHost(_folder);
        if (startLanguage is not null)
        {
            Headless.Host.Settings.SetString(LocalizationService.LanguageSettingKey, startLanguage);
        }
        var managers = new SceneObject("Managers");
        Localization = managers.AddComponent<GameLocalization>();
        Localization.Init();
        if (withSoundManager)
        {
            Sound = SoundManager.Create(managers);
        }
    }

    public HeadlessHost Headless { get; }

    public GameLocalization Localization { get; }

    public SoundManager? Sound { get; }

    public static LocalizationService Service => LocalizationService.Current;

    public void Dispose()
    {
        Headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
