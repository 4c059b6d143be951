// PreviewScenes: the table of the developer preview scenes, each booting the game and staging one
// screen or popup ("app --scene NAME --stage STAGE"). A new stage is one line in its driver's table.
namespace DivavAro.UI;

public static class PreviewScenes
{
    public static IReadOnlyList<PreviewScene> All { get; } =
    [
        new("menu", MenuPreviewDriver.STAGES, static root => root.AddComponent<MenuPreviewDriver>()),
        new("popups", PopupPreviewDriver.STAGES, static root => root.AddComponent<PopupPreviewDriver>()),
        new("gameplay", GameplayPreviewDriver.STAGES, static root => root.AddComponent<GameplayPreviewDriver>()),
        new("roundend", RoundEndPreviewDriver.STAGES, static root => root.AddComponent<RoundEndPreviewDriver>()),
        new("settings", SettingsCollectionPreviewDriver.STAGES, static root => root.AddComponent<SettingsCollectionPreviewDriver>()),
    ];

    public static PreviewScene? Find(string? name) => All.FirstOrDefault(scene => scene.Name == name);
}
