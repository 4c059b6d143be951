// Saturating: growth of coins, turns and counts stops at the largest int instead of wrapping
// round to a negative number.
namespace DivavAro.Utils;

public static class Saturating
{
    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held within the int range.</summary>
    public static int Add(int value, int amount) => int.CreateSaturating((long)value + amount);
}
