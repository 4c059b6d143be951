// SettingsCollectionPreview: the developer scene "settings" ("app --scene settings"): the game boots,
// the player's collection is filled in part (the first theme complete), and the popup that the
// environment variable DIVAVARO_PREVIEW names is opened: "collection", "detail", "settings",
// "settings_big" (over a round), "rate", "review" (the store's sheet), "internet". The variable
// DIVAVARO_LANGUAGE ("English (United States)", "Vietnamese") picks the language first.
using Engine.Core;

namespace DivavAro.UI;

public static class SettingsCollectionPreview
{
    public const string SCENE_NAME = "settings";
    public const string STAGE_VARIABLE = "DIVAVARO_PREVIEW";
    public const string LANGUAGE_VARIABLE = "DIVAVARO_LANGUAGE";

    public static void Build()
    {
        var driver = new SceneObject(nameof(SettingsCollectionPreview)).AddComponent<SettingsCollectionPreviewDriver>();
        driver.Stage = Environment.GetEnvironmentVariable(STAGE_VARIABLE) ?? "";
        driver.Language = Environment.GetEnvironmentVariable(LANGUAGE_VARIABLE) ?? "";
    }
}
