// PreviewScene: a developer scene that boots the real game and stages one of its screens: the
// scene's name, its stages, and the driver that stages them.
using Engine;
using Engine.Core;

namespace DivavAro.UI;

public sealed class PreviewScene
{
    private readonly Func<SceneObject, BootPreviewDriver> _addDriver;

    internal PreviewScene(string name, IReadOnlyList<PreviewStage> stages, Func<SceneObject, BootPreviewDriver> addDriver)
    {
        Name = name;
        Stages = stages;
        _addDriver = addDriver;
    }

    public string Name { get; }

    /// <summary>The stages in the order a tour shows them; the first is the default.</summary>
    public IReadOnlyList<PreviewStage> Stages { get; }

    public PreviewStage? FindStage(string name) => Stages.FirstOrDefault(stage => stage.Name == name);

    /// <summary>Registers the scene; loading it stages <paramref name="stage"/> (the first when null),
    /// after switching to <paramref name="language"/> (a language's name or code) when one is given.</summary>
    public void Register(GameHost host, string? stage, string? language)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, _ =>
        {
            var driver = _addDriver(new SceneObject(host, Name));
            driver.Stage = stage ?? Stages[0].Name;
            driver.Language = language ?? "";
        });
    }
}
