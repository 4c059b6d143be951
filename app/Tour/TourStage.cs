// TourStage: one picture of the screenshot tour: a preview scene's stage in one language.
using DivavAro.UI;

namespace DivavAro.App.Tour;

public sealed record TourStage(PreviewScene Scene, PreviewStage Stage, TourLanguage Language)
{
    /// <summary>The picture's name: the language, the scene and the stage.</summary>
    public string Name => $"{Language.Code}-{Scene.Name}-{Stage.Name}";

    /// <summary>Every stage of every preview scene, in every language, in the order of the tables.</summary>
    public static IReadOnlyList<TourStage> All() =>
        [.. TourLanguage.All.SelectMany(language => PreviewScenes.All.SelectMany(scene => scene.Stages.Select(stage => new TourStage(scene, stage, language))))];
}
