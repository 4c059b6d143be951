// AdsHost: a temporary host whose stand-in options file holds the given "ads" section, so a
// test sets fill, failures and durations before the advert SDKs first look at them.
using Sdk.Common;

namespace Sdk.Tests.Ads;

internal static class AdsHost
{
    public static TempHost With(string adsSection)
    {
        var temp = new TempHost();
        string path = temp.Host.DataFolder.GetPath(SdkOptions.FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"ads\":" + adsSection + "}");
        return temp;
    }
}
