// PropertyRuns: how many inputs each property test tries, and with which seed. `dotnet test` runs a
// small fixed budget, so the whole set takes seconds and every run sees the same inputs; the
// environment variable DIVAVARO_PROPERTY_SCALE multiplies the budget for a long run.
namespace Tests.Support;

internal static class PropertyRuns
{
    public const string ScaleVariable = "DIVAVARO_PROPERTY_SCALE";

    /// <summary>Seed of every property run, so a failure in `dotnet test` repeats on every machine.</summary>
    public const string Seed = "0000000Cfsqd";

    private static long _tried;

    /// <summary>The budget multiplier (1 unless the environment raises it).</summary>
    public static int Scale =>
        int.TryParse(Environment.GetEnvironmentVariable(ScaleVariable), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out int scale) && scale > 0 ? scale : 1;

    /// <summary>Inputs to try for a property whose small budget is <paramref name="small"/>.</summary>
    public static long Iterations(int small) => (long)small * Scale;

    /// <summary>Inputs tried by every property of this test run so far.</summary>
    public static long Tried => Interlocked.Read(ref _tried);

    /// <summary>Counts one input; properties call it first thing.</summary>
    public static void Count() => Interlocked.Increment(ref _tried);
}
