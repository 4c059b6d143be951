// PackageAssembler: lays a published game out as its platform installs programs, in a staging
// folder: Linux a folder with a desktop entry, its icons and an install script; Windows the
// folder as it is (the icon is in the executable); macOS an application bundle with its
// Info.plist and icon.
using System.Globalization;

namespace DivavAro.Tools.Package;

/// <summary>
/// Builds the tree that PackageArchive then packs: the published files are copied under
/// PackageNames.ProgramFolder, and the platform's own pieces are added to that copy. Linux pieces
/// go inside the program folder, macOS ones into Contents, one level above it, and Windows gets the
/// bare copy. File names and texts written here are looked up again by PackageCheck, so a change to
/// either has to be made in both. Staging must not already hold these files, because the copies do
/// not overwrite.
/// </summary>
internal static class PackageAssembler
{
    public static void Assemble(string published, PackagePlatform platform, string version, string staging)
    {
        string program = Path.Combine(staging, PackageNames.ProgramFolder(platform));
        CopyFolder(published, program);
        // Icons are read from the copy, not from the published folder, so CopyFolder has to run
        // first. When the icon files are missing there, File.Copy throws on Linux and macOS and no
        // package is made.
        string icons = Path.Combine(program, "Content", "Icons");
        switch (platform)
        {
            case PackagePlatform.Linux:
                AddLinuxEntries(program, icons);
                break;
            case PackagePlatform.MacOS:
                // The macOS program folder ends in DivavAro.app/Contents/MacOS, so its parent is
                // Contents, where a bundle keeps Info.plist and Resources.
                string contents = Path.GetDirectoryName(program)!;
                File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(version));
                Directory.CreateDirectory(Path.Combine(contents, "Resources"));
                // The copy is renamed from icon.icns to DivavAro.icns because the plist gives
                // CFBundleIconFile as the product name, without the extension.
                File.Copy(Path.Combine(icons, "icon.icns"), Path.Combine(contents, "Resources", PackageNames.Product + ".icns"));
                break;
        }
    }

    private static void AddLinuxEntries(string program, string icons)
    {
        File.WriteAllText(Path.Combine(program, PackageNames.LinuxId + ".desktop"), DesktopEntry("@PREFIX@"));
        foreach (int size in PackageNames.LinuxIconSizes)
        {
            string folder = Path.Combine(program, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            // For size 48, icon_48.png becomes icons/hicolor/48x48/apps/divavaro.png. The desktop
            // looks an icon up by the name in the entry's Icon line, so the file name must stay
            // LinuxId in each size folder.
            File.Copy(Path.Combine(icons, $"icon_{size}.png"), Path.Combine(folder, PackageNames.LinuxId + ".png"));
        }
        string script = Path.Combine(program, "install.sh");
        File.WriteAllText(script, InstallScript);
        // Unix modes cannot be set on Windows, where the call throws. The execute bits are added
        // to the mode the file already has, so 0644 becomes 0755.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(script, File.GetUnixFileMode(script) | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        }
    }

    /// <summary>The desktop entry; <paramref name="prefix"/> is where the folder is installed.</summary>
    public static string DesktopEntry(string prefix) => $"""
        [Desktop Entry]
        Type=Application
        Name={PackageNames.Product}
        Comment=Open blind bags and collect every friend
        Comment[vi]=Xé túi mù và sưu tập mọi người bạn
        Exec="{prefix}/{PackageNames.Executable}"
        Path={prefix}
        Icon={PackageNames.LinuxId}
        Terminal=false
        Categories=Game;
        StartupWMClass={PackageNames.Product}

        """;

    // Installs for the user who runs it: the desktop entry and icons into the user's data folder,
    // pointing at the folder the script is in, wherever the tarball was unpacked.
    private const string InstallScript = """
        #!/bin/sh
        # Adds DivavAro to the desktop's menu for this user; run it from the unpacked folder.
        set -e
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        mkdir -p "$data/applications" "$data/icons"
        sed "s|@PREFIX@|$here|g" "$here/divavaro.desktop" > "$data/applications/divavaro.desktop"
        cp -R "$here/icons/." "$data/icons/"
        command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" || true
        echo "DivavAro is in the menu; start it there or with $here/DivavAro.App"

        """;

    /// <summary>
    /// The indentation matters here: PackageCheck looks for a key, a line break, four spaces and
    /// then the value, which is what this raw string yields once its common indent is removed.
    /// </summary>
    private static string InfoPlist(string version)
    {
        string shortVersion = ShortVersion(version);
        return string.Create(CultureInfo.InvariantCulture, $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
                <key>CFBundleName</key>
                <string>{PackageNames.Product}</string>
                <key>CFBundleDisplayName</key>
                <string>{PackageNames.Product}</string>
                <key>CFBundleIdentifier</key>
                <string>{PackageNames.BundleId}</string>
                <key>CFBundleExecutable</key>
                <string>{PackageNames.Executable}</string>
                <key>CFBundleIconFile</key>
                <string>{PackageNames.Product}</string>
                <key>CFBundlePackageType</key>
                <string>APPL</string>
                <key>CFBundleShortVersionString</key>
                <string>{shortVersion}</string>
                <key>CFBundleVersion</key>
                <string>{shortVersion}</string>
                <key>LSApplicationCategoryType</key>
                <string>public.app-category.casual-games</string>
                <key>LSMinimumSystemVersion</key>
                <string>12.0</string>
                <key>NSHighResolutionCapable</key>
                <true/>
            </dict>
            </plist>

            """);
    }

    /// <summary>The X.Y.Z a bundle version may hold: "1.2.0-unreleased+abc" gives "1.2.0".</summary>
    public static string ShortVersion(string version)
    {
        // The first of the two signs ends the number, whichever it is: "1.2.0+a-b" is cut at index
        // 5 and gives "1.2.0". A version with neither sign comes back unchanged, with no test that
        // it has the X.Y.Z form.
        int end = version.IndexOfAny(['-', '+']);
        return end < 0 ? version : version[..end];
    }

    /// <summary>
    /// Copies by walking the files, so an empty folder in the source does not reach the package. A
    /// file that already exists at the target makes File.Copy throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
            // The source's mode is put on the copy so that the game's execute bit gets into the
            // archive, where PackageCheck asks for it on Linux and macOS.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(target, File.GetUnixFileMode(file));
            }
        }
    }
}
