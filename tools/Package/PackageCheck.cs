// PackageCheck: what a package must hold to install and start on its platform; each missing or
// wrong piece is one line of the answer, and an empty answer means the package is good.
using System.Text;

namespace DivavAro.Tools.Package;

/// <summary>
/// Checks the finished archive by reading it back, so that a mistake in the packing shows as well
/// as one in the layout. Problems indexes the entries by path and hands them to the check of the
/// chosen platform. The checks add to one shared list and carry on after a failure, so a single run
/// can report several faults. PackageCommand turns a list that is not empty into exit code 1.
/// </summary>
internal static class PackageCheck
{
    private const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    public static List<string> Problems(string archive, PackagePlatform platform)
    {
        string program = PackageNames.ProgramFolder(platform);
        string contents = $"{PackageNames.Product}.app/Contents";
        // Only these files have their bytes loaded. A check that looks at the content of another
        // file needs its path added here, or Data is null and the file is reported as missing
        // although it is in the archive.
        string[] read = platform switch
        {
            PackagePlatform.Linux => [$"{program}/{PackageNames.LinuxId}.desktop"],
            PackagePlatform.Windows => [$"{program}/{PackageNames.Executable}.exe"],
            _ => [$"{contents}/Info.plist", $"{contents}/Resources/{PackageNames.Product}.icns"],
        };
        // Folder entries may end in a slash, which is trimmed so that keys have one form. Lookups
        // are case-sensitive, and two entries with the same trimmed path make ToDictionary throw.
        var entries = PackageArchive.Read(archive, path => read.Contains(path)).ToDictionary(e => e.Path.TrimEnd('/'), StringComparer.Ordinal);
        var problems = new List<string>();
        // The folder is recognised by what lies under it, as an archive need not list folders
        // themselves. An entry for Content alone loses its slash above and does not match, so an
        // empty folder counts as missing.
        if (!entries.Keys.Any(path => path.StartsWith($"{program}/Content/", StringComparison.Ordinal)))
        {
            problems.Add($"no {program}/Content/ folder");
        }
        switch (platform)
        {
            case PackagePlatform.Linux:
                CheckLinux(entries, program, problems);
                break;
            case PackagePlatform.Windows:
                CheckWindows(entries, program, problems);
                break;
            default:
                CheckMac(entries, contents, program, problems);
                break;
        }
        return problems;
    }

    private static void CheckLinux(Dictionary<string, PackageArchive.Entry> entries, string program, List<string> problems)
    {
        RequireExecutable(entries, $"{program}/{PackageNames.Executable}", problems);
        RequireExecutable(entries, $"{program}/install.sh", problems);
        string desktop = $"{program}/{PackageNames.LinuxId}.desktop";
        if (Text(entries, desktop, problems) is { } entry)
        {
            foreach (string line in new[] { "[Desktop Entry]", "Type=Application", $"Name={PackageNames.Product}", $"Icon={PackageNames.LinuxId}", $"Exec=\"@PREFIX@/{PackageNames.Executable}\"" })
            {
                if (!entry.Split('\n').Contains(line))
                {
                    problems.Add($"{desktop} lacks the line {line}");
                }
            }
        }
        foreach (int size in PackageNames.LinuxIconSizes)
        {
            Require(entries, $"{program}/icons/hicolor/{size}x{size}/apps/{PackageNames.LinuxId}.png", problems);
        }
    }

    /// <summary>
    /// The icon is looked for inside the executable, since the assembler adds no icon file for
    /// Windows. Execute bits are not asked for here.
    /// </summary>
    private static void CheckWindows(Dictionary<string, PackageArchive.Entry> entries, string program, List<string> problems)
    {
        string exe = $"{program}/{PackageNames.Executable}.exe";
        if (!entries.TryGetValue(exe, out var entry) || entry.Data is null)
        {
            problems.Add($"no {exe}");
        }
        else if (!PeIcon.HasIcon(entry.Data))
        {
            problems.Add($"{exe} carries no icon");
        }
    }

    private static void CheckMac(Dictionary<string, PackageArchive.Entry> entries, string contents, string program, List<string> problems)
    {
        RequireExecutable(entries, $"{program}/{PackageNames.Executable}", problems);
        if (Text(entries, $"{contents}/Info.plist", problems) is { } plist)
        {
            foreach (var (key, value) in new[] { ("CFBundleExecutable", PackageNames.Executable), ("CFBundleIconFile", PackageNames.Product), ("CFBundlePackageType", "APPL") })
            {
                // This is a text match, not XML parsing: the value must be on the line after its
                // key, indented by four spaces, as InfoPlist writes it.
                if (!plist.Contains($"<key>{key}</key>\n    <string>{value}</string>", StringComparison.Ordinal))
                {
                    problems.Add($"{contents}/Info.plist does not give {key} as {value}");
                }
            }
        }
        string icon = $"{contents}/Resources/{PackageNames.Product}.icns";
        // An icns file starts with the four ASCII letters "icns". A missing file, an empty one and
        // one in another format all give the same message.
        if (!entries.TryGetValue(icon, out var entry) || entry.Data is null || !entry.Data.AsSpan().StartsWith("icns"u8))
        {
            problems.Add($"no icon at {icon}");
        }
    }

    private static void Require(Dictionary<string, PackageArchive.Entry> entries, string path, List<string> problems)
    {
        if (!entries.ContainsKey(path))
        {
            problems.Add($"no {path}");
        }
    }

    /// <summary>
    /// One execute bit of the three is enough: mode 0744 passes, while 0644 leaves nothing under
    /// the mask and is reported.
    /// </summary>
    private static void RequireExecutable(Dictionary<string, PackageArchive.Entry> entries, string path, List<string> problems)
    {
        if (!entries.TryGetValue(path, out var entry))
        {
            problems.Add($"no {path}");
        }
        else if ((entry.Mode & AnyExecute) == 0)
        {
            problems.Add($"{path} is not executable");
        }
    }

    /// <summary>
    /// Null means that the problem is already in the list, so callers just skip their content
    /// checks. Line endings are brought to \n because the callers split and match on it.
    /// </summary>
    private static string? Text(Dictionary<string, PackageArchive.Entry> entries, string path, List<string> problems)
    {
        if (entries.TryGetValue(path, out var entry) && entry.Data is not null)
        {
            return Encoding.UTF8.GetString(entry.Data).Replace("\r\n", "\n", StringComparison.Ordinal);
        }
        problems.Add($"no {path}");
        return null;
    }
}
