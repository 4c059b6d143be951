// CoreFixture: a headless host over the game's own content (languages, sounds) with the game's
// localization record and, when asked, a sound manager.
using DivavAro.Core;
using Engine.Hosting;
using Engine.Localization;
using Game.Tests.Support;
using Halvex;

namespace Game.Tests.Core;

public sealed class CoreFixture : IDisposable
{
    private readonly GameWorld _world = new();

    /// <param name="startLanguage">The language the service starts with, as if kept from an earlier run.</param>
    /// <param name="withSoundManager">Whether to place a sound manager with the standard mixer.</param>
    public CoreFixture(string? startLanguage = null, bool withSoundManager = false)
    {
        if (startLanguage is not null)
        {
            _world.Host.Settings.SetString(LocalizationService.LanguageSettingKey, startLanguage);
        }
        Localization = _world.PlaceLocalization();
        if (withSoundManager)
        {
            Sound = SoundManager.Create(_world.Managers);
        }
    }

    public HeadlessHost Headless => _world.Headless;

    public GameLocalization Localization { get; }

    public SoundManager? Sound { get; }

    public LocalizationService Service => Headless.Host.Localization;

    public void Dispose() => _world.Dispose();
}
