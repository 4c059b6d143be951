// AppReviewManager: opens the store's web page of the app through the system's opener. The web
// address (with {0} for the package identifier) and the identifier are given by whoever places
// the component, from its settings.
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Halvex;

public sealed class AppReviewManager : SingletonMono<AppReviewManager>
{
    /// <summary>The store's web page of an app, {0} standing for the package identifier.</summary>
    public string WebListingAddress { get; set; } = "";

    /// <summary>The app's package identifier as the platform reports it.</summary>
    public string PackageName { get; set; } = "";

    /// <summary>Opens the app's store web page; <paramref name="appStoreId"/> is not used.</summary>
    public void RateAndReview(string appStoreId) => DirectlyOpen(appStoreId);

    /// <summary>Opens the app's store web page; <paramref name="appStoreId"/> is not used, the page is found by the package identifier.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Callers name a store id; the store finds the app by its package identifier")]
    public void DirectlyOpen(string appStoreId) =>
        DeviceInfo.OpenURL(string.Format(CultureInfo.InvariantCulture, WebListingAddress, Uri.EscapeDataString(PackageName)));
}
