// LayerSetHelper: layer bit sets from layer names or numbers, bit (layer mod 32) for each.
// A name no layer has sets no bit.
using Engine.Core;

namespace Halvex;

public static class LayerSetHelper
{
    public static int Create(params string[] names) => NamesToMask(names);

    public static int Create(params int[] numbers) => LayerNumbersToMask(numbers);

    public static int NamesToMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        return LayerNumbersToMask([.. names.Select(Layers.NameToLayer).Where(static layer => layer >= 0)]);
    }

    public static int LayerNumbersToMask(params int[] numbers)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        int mask = 0;
        foreach (int layer in numbers)
        {
            mask |= 1 << (((layer % Layers.Count) + Layers.Count) % Layers.Count);
        }
        return mask;
    }
}
