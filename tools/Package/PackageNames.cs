// PackageNames: the fixed names inside and of the packages.
namespace DivavAro.Tools.Package;

internal static class PackageNames
{
    public const string Product = "DivavAro";

    /// <summary>The executable the publish makes (with .exe on Windows).</summary>
    public const string Executable = "DivavAro.App";

    /// <summary>The name the desktop entry and icons go by on Linux.</summary>
    public const string LinuxId = "divavaro";

    public const string BundleId = "com.divavaro.game";

    /// <summary>The icon sizes a Linux package installs, from the content's Icons folder.</summary>
    public static readonly int[] LinuxIconSizes = [16, 32, 48, 64, 128, 256, 512];

    public static string Rid(PackagePlatform platform, string arch) => platform switch
    {
        PackagePlatform.Linux => "linux-" + arch,
        PackagePlatform.Windows => "win-" + arch,
        _ => "osx-" + arch,
    };

    public static string ArchiveName(PackagePlatform platform, string arch, string version) =>
        $"{Product}-{version}-{Rid(platform, arch)}" + (platform == PackagePlatform.Linux ? ".tar.gz" : ".zip");

    /// <summary>The folder of the published files inside the package.</summary>
    public static string ProgramFolder(PackagePlatform platform) => platform == PackagePlatform.MacOS
        ? $"{Product}.app/Contents/MacOS"
        : Product;
}
