// TrackingAdapterBase: one analytics service behind the tracking layer. The entry points pass an
// event on only once the adapter is initialized; a concrete adapter sends through its SDK hooks,
// which do nothing here. The trace of each passed event goes to the debug log.
using System.Globalization;
using System.Text;
using Engine.Core;
using Halvex.Ads;

namespace Halvex.Tracking;

public class TrackingAdapterBase : Component
{
    protected TrackingAdapterConfig? _config;

    public bool IsInitialized { get; set; }

    public virtual ETrackingAdapterType AdapterType => ETrackingAdapterType.None;

    public virtual void Init(TrackingAdapterConfig config) => _config = config;

    public virtual void TrackEventSDK(string eventName)
    {
    }

    public virtual void TrackEventSDK(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
    }

    public virtual void TrackAdImpressionSDK(string eventName, AdsRevenueData data)
    {
    }

    public void TrackEvent(string eventName)
    {
        if (IsInitialized)
        {
            TrackEventSDK(eventName);
            Log(eventName, null);
        }
    }

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        if (IsInitialized)
        {
            TrackEventSDK(eventName, parameters);
            Log(eventName, parameters);
        }
    }

    public void TrackAdImpression(string eventName, AdsRevenueData data)
    {
        if (IsInitialized)
        {
            TrackAdImpressionSDK(eventName, data);
        }
    }

    /// <summary>Writes "TrackEvent:" + the name and, with parameters, " - Params:" and one
    /// "-name: value" line per parameter in the map's order; returns the text.</summary>
    public string Log(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        var trace = new StringBuilder("TrackEvent:").Append(eventName);
        if (parameters is not null)
        {
            trace.Append(" - Params:\n");
            foreach (var (name, value) in parameters)
            {
                trace.AppendFormat(CultureInfo.InvariantCulture, "-{0}: {1}\n", name, value);
            }
        }
        string text = trace.ToString();
        Host.Log.Info(text);
        return text;
    }
}
