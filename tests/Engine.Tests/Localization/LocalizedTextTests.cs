// Tests of the localized text component: it shows its translation with its own parameters and
// translates again on a language change and when a global source is added (forced re-translation).
using Engine.Hosting;
using Engine.Localization;
using Engine.UI;

namespace Engine.Tests.Localization;

/// <summary>
/// Runs one scenario on a headless host whose data and content folders lie under the localization
/// fixture's root. The test changes the language, the global parameters, the component's own
/// parameter and the object's active state in turn, and each step builds on the state the one
/// before left.
/// </summary>
public sealed class LocalizedTextTests : IDisposable
{
    private readonly LocalizationFixture _fixture = new();
    private readonly HeadlessHost _headless;

    public LocalizedTextTests()
    {
        _headless = new HeadlessHost(Path.Combine(_fixture.Root, "Data"), contentDirectory: Path.Combine(_fixture.Root, "Content"));
    }

    public void Dispose()
    {
        // The host goes first because its folders lie inside the fixture's root.
        _headless.Dispose();
        _fixture.Dispose();
    }

    [Fact]
    public void The_text_follows_language_changes_and_new_global_sources()
    {
        var service = _headless.Host.Localization;
        service.SetLanguage("English (United States)");
        var canvas = UiFactory.CreateCanvas(_headless.Host, "Canvas");
        var text = UiFactory.CreateText(canvas, "Bags", "");
        var localized = text.AddComponent<LocalizedText>();
        localized.Key = "shop_bags";
        Assert.Equal("You have {BAG_AMOUNT} bags", text.Value);

        var counts = new LocalizationParameters();
        counts.Set("BAG_AMOUNT", "4");
        service.AddGlobalSource(counts);
        service.LocalizeAll(force: true);
        Assert.Equal("You have 4 bags", text.Value);

        localized.SetParameter("BAG_AMOUNT", "7");
        // The component's own 7 wins over the global 4 in this translation.
        service.SetLanguage("Vietnamese");
        Assert.Equal("Bạn có 7 túi", text.Value);

        text.SceneObject.SetActive(false);
        service.SetLanguage("English (United States)");
        Assert.Equal("Bạn có 7 túi", text.Value);
        // Activation alone brings the text up to date, with no frame step in between.
        text.SceneObject.SetActive(true);
        Assert.Equal("You have 7 bags", text.Value);
    }
}
