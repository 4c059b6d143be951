// StoreSettings: where the game's store pages are, kept out of code: the "store" section of the
// stand-in options file. {0} in an address stands for the package identifier.
using System.Globalization;
using Engine;
using Sdk.Common;

public sealed class StoreSettings
{
    public const string SectionName = "store";

    /// <summary>The app's package identifier, as the store knows it.</summary>
    public string packageName = "com.divavaro.blindbag";

    /// <summary>The app's page in the store app, opened when the in-app review cannot run.</summary>
    public string appPageAddress = "market://details?id={0}";

    /// <summary>The store's web page of the app.</summary>
    public string webListingAddress = "https://play.google.com/store/apps/details?id={0}";

    public static StoreSettings Read(GameHost host) => SdkOptions.Read<StoreSettings>(host, SectionName);

    /// <summary>The app's page in the store app, for this package.</summary>
    public string AppPage() => Fill(appPageAddress);

    public string WebListing() => Fill(webListingAddress);

    private string Fill(string address) => string.Format(CultureInfo.InvariantCulture, address, Uri.EscapeDataString(packageName));
}
