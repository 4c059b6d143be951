// FriendlyGUID: short identifiers as text, from the clock, from new GUIDs or from one
// pseudo-random generator seeded by the platform when the class is first used.
using System.Globalization;

namespace Halvex;

public static class FriendlyGUID
{
    private const int ShortLength = 15;

    private static readonly Random _random = new();

    /// <summary>The local time in ticks, as lowercase hexadecimal.</summary>
    public static string NewId_FromTicks() => Hex(DateTime.Now.Ticks);

    /// <summary>A new GUID, hyphenated 8-4-4-4-12, lowercase.</summary>
    public static string NewId_FromGuid() => Guid.NewGuid().ToString("D");

    /// <summary>A new GUID's bytes in address-safe Base64 ("_" for "/", "-" for "+"), first 15 characters.</summary>
    public static string NewId_FromGuidBase64() =>
        Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace('/', '_').Replace('+', '-')[..ShortLength];

    /// <summary>A new GUID's 32 hex digits without hyphens, first 15 characters.</summary>
    public static string NewId_FromGuidShorted() => Guid.NewGuid().ToString("N")[..ShortLength];

    /// <summary>A random integer in [0, 2147483647) as lowercase hexadecimal.</summary>
    public static string NewId_FromRandomInt() => Hex(NextInt());

    /// <summary>The same range as <see cref="NewId_FromRandomInt"/>.</summary>
    public static string NewId_FromRandomLong() => Hex(NextInt());

    /// <summary>Two random integers, each as lowercase hexadecimal, one after the other.</summary>
    public static string NewId_FromRandomDoubleLong() => Hex(NextInt()) + Hex(NextInt());

    private static int NextInt() => _random.Next(0, int.MaxValue);

    private static string Hex(long value) => value.ToString("x", CultureInfo.InvariantCulture);
}
