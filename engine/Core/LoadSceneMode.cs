// LoadSceneMode: whether a load replaces the loaded scenes or adds to them.
namespace Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (objects kept across loads survive), then loads.</summary>
    Single,

    /// <summary>Adds the scene next to the loaded ones; the active scene stays.</summary>
    Additive,
}
