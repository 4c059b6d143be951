// The stand-ins' options file: a section per stand-in, defaults whenever it is missing or damaged.
using Sdk.Common;

namespace Sdk.Tests.Common;

/// <summary>
/// Writes the given text as the options file of a temporary host, or leaves the file out, then
/// reads the "ads" section into FillOptions and checks both fields and whether a warning was
/// logged.
/// </summary>
public sealed class SdkOptionsTests
{
    /// <summary>
    /// The initializers are the defaults. A field the section omits keeps its own:
    /// {"fillRate":0.25} still leaves unit at "default".
    /// </summary>
    public sealed class FillOptions
    {
        public double fillRate = 1;
        public string unit = "default";
    }

    /// <summary>
    /// A missing file or section is silent, while a value of the wrong type or JSON cut short gives
    /// the defaults with a warning.
    /// </summary>
    [Theory]
    [InlineData(null, 1.0, "default", false)]
    [InlineData("""{"other":{"fillRate":0.1}}""", 1.0, "default", false)]
    [InlineData("""{"ads":{"fillRate":0.25}}""", 0.25, "default", false)]
    [InlineData("""{"ads":{"fillRate":0.5,"unit":"/12/inter"}}""", 0.5, "/12/inter", false)]
    [InlineData("""{"ads":{"fillRate":"lots"}}""", 1.0, "default", true)]
    [InlineData("""{"ads": """, 1.0, "default", true)]
    public void A_section_is_read_over_the_records_defaults(string? file, double fillRate, string unit, bool warned)
    {
        using var host = new TempHost();
        if (file is not null)
        {
            File.WriteAllText(host.Host.DataFolder.GetPath(SdkOptions.FilePath), file);
        }
        var warnings = new List<string>();
        host.Host.Log.Written += entry => warnings.Add(entry.Message);

        var options = SdkOptions.Read<FillOptions>(host.Host, "ads");

        Assert.Equal(fillRate, options.fillRate);
        Assert.Equal(unit, options.unit);
        Assert.Equal(warned, warnings.Any(message => message.Contains("could not be read", StringComparison.Ordinal)));
    }
}
