// StoreSettings: where the game's store pages are, kept out of code: the "store" section of the
// stand-in options file. {0} in an address stands for the package identifier. The section is
// checked when it is read: each address must fill in as an absolute store or web address, else
// the whole section falls back to its defaults with a warning (the address goes to the system's
// opener, so nothing else may reach it).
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

    private static readonly string[] AllowedSchemes = ["https", "http", "market"];

    public static StoreSettings Read(GameHost host) => SdkOptions.Read<StoreSettings>(host, SectionName, FindProblem);

    /// <summary>Why <paramref name="settings"/> cannot be used, or null when it can.</summary>
    public static string? FindProblem(StoreSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (string.IsNullOrWhiteSpace(settings.packageName))
        {
            return "packageName is empty";
        }
        return AddressProblem(nameof(appPageAddress), settings.appPageAddress, settings.packageName)
            ?? AddressProblem(nameof(webListingAddress), settings.webListingAddress, settings.packageName);
    }

    /// <summary>The app's page in the store app, for this package.</summary>
    public string AppPage() => Fill(appPageAddress);

    public string WebListing() => Fill(webListingAddress);

    private string Fill(string address) => Fill(address, packageName);

    private static string Fill(string address, string package) =>
        string.Format(CultureInfo.InvariantCulture, address, Uri.EscapeDataString(package));

    private static string? AddressProblem(string name, string? template, string package)
    {
        if (template is null)
        {
            return $"{name} is null";
        }
        string address;
        try
        {
            address = Fill(template, package);
        }
        catch (FormatException)
        {
            return $"{name} \"{template}\" is not an address template ({{0}} is the only place holder; write {{{{ and }}}} for braces)";
        }
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && AllowedSchemes.Contains(uri.Scheme, StringComparer.Ordinal)
            ? null
            : $"{name} \"{template}\" does not give an absolute {string.Join(", ", AllowedSchemes)} address";
    }
}
