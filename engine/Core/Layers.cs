// Layers: the render layers scene objects can be put on, by number (0 to 31) and by name.
namespace Engine.Core;

public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int UI = 5;

    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["UI"] = UI,
    };

    /// <summary>The layer of a name, or -1 for a name no layer has.</summary>
    public static int NameToLayer(string name) => ByName.GetValueOrDefault(name ?? "", -1);
}
