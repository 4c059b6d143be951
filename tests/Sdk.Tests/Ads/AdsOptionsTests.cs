// The "ads" section: values out of range in a hand-edited or damaged file are reported and
// replaced by the format's defaults, so no load, countdown or revenue is ever negative, infinite
// or above certainty.
using Sdk.Ads;

namespace Sdk.Tests.Ads;

/// <summary>
/// Writes an "ads" section to a temporary host's options file through AdsHost, reads it back with
/// AdsOptions.Read and compares the result with literal defaults. One test covers repair and its
/// warnings for interstitials, the other keeps the defaults of the formats apart.
/// </summary>
public sealed class AdsOptionsTests
{
    /// <summary>
    /// In the second case the maximum latency of 1 lies below the minimum of 3 and is raised to 3,
    /// not reset to 1.6; with the bad fill rate that makes two reports. 1e400 is too large for a
    /// double. A duration of 0 and a fill rate of 1 are allowed limits, and a null section gives
    /// the defaults without a report.
    /// </summary>
    [Theory]
    [InlineData("""{"interstitial":{"fillRate":7}}""", 0.9, 0.4, 1.6, 5.0, 1)]
    [InlineData("""{"interstitial":{"fillRate":-1,"loadLatencyMin":3,"loadLatencyMax":1}}""", 0.9, 3.0, 3.0, 5.0, 2)]
    [InlineData("""{"interstitial":{"loadLatencyMin":-5,"networks":[]}}""", 0.9, 0.4, 1.6, 5.0, 2)]
    [InlineData("""{"interstitial":{"duration":1e400,"refreshSeconds":0}}""", 0.9, 0.4, 1.6, 5.0, 2)]
    [InlineData("""{"interstitial":{"duration":-2}}""", 0.9, 0.4, 1.6, 5.0, 1)]
    [InlineData("""{"interstitial":{"duration":0,"fillRate":1}}""", 1.0, 0.4, 1.6, 0.0, 0)]
    [InlineData("""{"interstitial":null}""", 0.9, 0.4, 1.6, 5.0, 0)]
    public void Out_of_range_values_are_reported_and_defaulted(string section, double fill, double latencyMin, double latencyMax, double duration, int reported)
    {
        using var temp = AdsHost.With(section);
        // Collecting has to start before Read, which raises the warnings.
        var warnings = temp.CollectWarnings();

        var options = AdsOptions.Read(temp.Host).interstitial;

        Assert.Equal((fill, latencyMin, latencyMax, duration), (options.fillRate, options.loadLatencyMin, options.loadLatencyMax, options.duration));
        Assert.NotEmpty(options.networks);
        Assert.True(options.refreshSeconds >= 1);
        Assert.Equal(reported, warnings.Count(w => w.Contains("ads.interstitial.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last case changes only the interstitial, so rewarded must keep its own 0.85.
    /// </summary>
    [Theory]
    [InlineData("""{"rewarded":{"fillRate":0.5}}""", 0.5, 15.0, 0.6)]
    [InlineData("""{"rewarded":{"duration":30}}""", 0.85, 30.0, 0.6)]
    [InlineData("""{"interstitial":{"fillRate":0.2}}""", 0.85, 15.0, 0.6)]
    public void A_format_entry_is_read_over_that_formats_own_defaults(string section, double fill, double duration, double latencyMin)
    {
        using var temp = AdsHost.With(section);

        var options = AdsOptions.Read(temp.Host).rewarded;

        Assert.Equal(fill, options.fillRate);
        Assert.Equal(duration, options.duration);
        Assert.Equal(latencyMin, options.loadLatencyMin);
    }
}
