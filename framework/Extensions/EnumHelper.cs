// EnumHelper: an enumeration's members as maps and lists, in declaration order (the platform's
// own value lists are sorted by value instead).
using System.Globalization;
using System.Reflection;

namespace Halvex;

public static class EnumHelper<T> where T : struct, Enum
{
    /// <summary>Value (as an integer) to name; of two names for one value the first declared wins.</summary>
    public static OrderedDictionary<int, string> ConvertToDictionaryKeyInt()
    {
        var result = new OrderedDictionary<int, string>();
        foreach (var (name, value) in Members())
        {
            result.TryAdd(value, name);
        }
        return result;
    }

    /// <summary>Name to value (as an integer).</summary>
    public static OrderedDictionary<string, int> ConvertToDictionaryKeyString()
    {
        var result = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (name, value) in Members())
        {
            result.Add(name, value);
        }
        return result;
    }

    /// <summary>The values as integers, in declaration order.</summary>
    public static List<int> ConvertToListInt() => [.. Members().Select(static member => member.Value)];

    private static IEnumerable<(string Name, int Value)> Members() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(static field => (field.Name, Convert.ToInt32(field.GetValue(null), CultureInfo.InvariantCulture)));
}
