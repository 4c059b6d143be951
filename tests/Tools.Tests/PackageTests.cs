// PackageTests: the package layouts from a stand-in published folder (the content's real icons, an
// executable that is only a file): what each platform's package holds, that the layout check
// passes them, that it names what a broken package lacks, and that the README's Linux install
// steps work for a new user. The packages keep Unix file modes, so they are made on a Unix machine.
using System.Diagnostics;
using System.Text.RegularExpressions;
using DivavAro.Tools;
using DivavAro.Tools.Package;

namespace Tools.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed partial class PackageTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Builds the input for PackageAssembler under one fixed folder name. The icons are copied
    /// without overwriting, so a test that packs twice has to delete the folder in between.
    /// </summary>
    private string Published(PackagePlatform platform)
    {
        string folder = _temp["published"];
        Directory.CreateDirectory(Path.Combine(folder, "Content", "Icons"));
        foreach (string icon in Directory.GetFiles(Repository.Path("app", "Content", "Icons")))
        {
            File.Copy(icon, Path.Combine(folder, "Content", "Icons", Path.GetFileName(icon)));
        }
        string executable = Path.Combine(folder, PackageNames.Executable + (platform == PackagePlatform.Windows ? ".exe" : ""));
        File.WriteAllText(executable, "stand-in");
        // A newly written text file has no execute permission, so it is added to give the file the
        // mode of a real published program.
        File.SetUnixFileMode(executable, File.GetUnixFileMode(executable) | UnixFileMode.UserExecute);
        return folder;
    }

    /// <summary>
    /// The order matters: breakIt gets the staging folder after the layout is complete and before
    /// it is archived, so the damage ends up in the package. The archive is written beside the
    /// staging folder, not into it.
    /// </summary>
    private string Pack(PackagePlatform platform, Action<string>? breakIt = null)
    {
        string staging = _temp["staging"];
        PackageAssembler.Assemble(Published(platform), platform, "1.2.0-unreleased", staging);
        breakIt?.Invoke(staging);
        string archive = _temp[PackageNames.ArchiveName(platform, "x64", "1.2.0-unreleased")];
        PackageArchive.Write(staging, archive);
        return archive;
    }

    [Theory]
    [InlineData(PackagePlatform.Linux, "DivavAro-1.2.0-unreleased-linux-x64.tar.gz")]
    [InlineData(PackagePlatform.MacOS, "DivavAro-1.2.0-unreleased-osx-x64.zip")]
    public void A_package_holds_its_platforms_layout_and_passes_the_check(PackagePlatform platform, string name)
    {
        string archive = Pack(platform);

        Assert.Equal(name, Path.GetFileName(archive));
        Assert.Empty(PackageCheck.Problems(archive, platform));
    }

    [Fact]
    public void The_bundle_states_its_executable_icon_and_a_plain_version()
    {
        string archive = Pack(PackagePlatform.MacOS);

        // Entries the filter doesn't pick are expected back without data, so Single also fails
        // when the bundle holds no Info.plist or more than one.
        var plist = PackageArchive.Read(archive, static path => path.EndsWith("Info.plist", StringComparison.Ordinal)).Single(e => e.Data is not null);
        string text = System.Text.Encoding.UTF8.GetString(plist.Data!);
        // The package version is 1.2.0-unreleased and the bundle must state 1.2.0, without the
        // suffix. The line break and indent are part of the match.
        Assert.Contains("<key>CFBundleShortVersionString</key>\n    <string>1.2.0</string>", text, StringComparison.Ordinal);
        Assert.Equal("DivavAro.app/Contents/Info.plist", plist.Path);
    }

    /// <summary>
    /// Each row gives the platform, the file to delete from the staging folder and the exact
    /// problem expected for it.
    /// </summary>
    public static TheoryData<PackagePlatform, string, string> Broken => new()
    {
        { PackagePlatform.Linux, "DivavAro/divavaro.desktop", "no DivavAro/divavaro.desktop" },
        { PackagePlatform.Linux, "DivavAro/icons/hicolor/48x48/apps/divavaro.png", "no DivavAro/icons/hicolor/48x48/apps/divavaro.png" },
        { PackagePlatform.MacOS, "DivavAro.app/Contents/Resources/DivavAro.icns", "no icon at DivavAro.app/Contents/Resources/DivavAro.icns" },
        { PackagePlatform.MacOS, "DivavAro.app/Contents/Info.plist", "no DivavAro.app/Contents/Info.plist" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void The_check_names_what_a_package_lacks(PackagePlatform platform, string removed, string problem)
    {
        string archive = Pack(platform, staging => File.Delete(Path.Combine(staging, removed)));

        // The problem must match a whole entry of the list, but others may stand beside it, since
        // one missing file can lead to more than one report.
        Assert.Contains(problem, PackageCheck.Problems(archive, platform));
    }

    [Fact]
    public void The_check_refuses_a_program_that_cannot_be_started_and_a_windows_executable_without_icon()
    {
        // The mode is set to read and write for the user alone, which takes the execute permission
        // away while the file stays in place.
        string linux = Pack(PackagePlatform.Linux, staging => File.SetUnixFileMode(Path.Combine(staging, "DivavAro", "install.sh"), UnixFileMode.UserRead | UnixFileMode.UserWrite));
        Assert.Contains("DivavAro/install.sh is not executable", PackageCheck.Problems(linux, PackagePlatform.Linux));
        // The second Pack uses the same folder names. Left in place, the Linux layout would mix
        // with the Windows one and copying the icons again would fail.
        Directory.Delete(_temp["staging"], recursive: true);
        Directory.Delete(_temp["published"], recursive: true);

        string windows = Pack(PackagePlatform.Windows);
        // Comparing the whole list shows that the missing icon is the only problem, so the rest of
        // the Windows layout passes.
        Assert.Equal(["DivavAro/DivavAro.App.exe carries no icon"], PackageCheck.Problems(windows, PackagePlatform.Windows));
    }

    [Fact]
    public void The_readmes_linux_install_steps_put_the_game_in_a_new_users_menu()
    {
        string archive = Pack(PackagePlatform.Linux);
        // A new user: a home with nothing under it yet.
        string home = Directory.CreateDirectory(_temp["home"]).FullName;

        // The steps run in the folder that holds the archive, as they would for a user who has
        // just downloaded it.
        var (code, output) = Shell(ReadmeBlock("install.sh"), Path.GetDirectoryName(archive)!, home);

        Assert.True(code == 0, output);
        string program = Path.Combine(home, ".local", "opt", "DivavAro");
        string entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "divavaro.desktop"));
        // The menu entry has to name the installed program by its full path, in quotes, under the
        // new home.
        Assert.Contains($"Exec=\"{program}/{PackageNames.Executable}\"", entry, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(program, PackageNames.Executable)));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "48x48", "apps", "divavaro.png")));
    }

    // The README's shell block that mentions <paramref name="word"/>, its lines unindented.
    private static string ReadmeBlock(string word)
    {
        string readme = File.ReadAllText(Repository.Path("README.md"));
        // Single requires exactly one block with the word, so a second block that mentions
        // install.sh makes the test fail instead of leaving the choice open.
        var block = ShellBlock().Matches(readme).Select(match => match.Groups[1].Value).Single(text => text.Contains(word, StringComparison.Ordinal));
        return string.Join('\n', block.Split('\n').Select(line => line.Trim()));
    }

    /// <summary>
    /// Singleline lets the dot cross line breaks, and the lazy match stops at the first closing
    /// fence, so neighbouring blocks stay apart.
    /// </summary>
    [GeneratedRegex(@"```sh\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ShellBlock();

    private static (int Code, string Output) Shell(string script, string folder, string home)
    {
        var start = new ProcessStartInfo("sh") { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        // With -e the shell stops at the first failing command and returns its code, so a failed
        // step isn't hidden by a later one that works.
        start.ArgumentList.Add("-ec");
        start.ArgumentList.Add(script);
        // HOME points to the test's folder, which keeps the install out of the real one.
        // XDG_DATA_HOME is removed because, where set, it names a data folder other than
        // .local/share under HOME, where the test looks.
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
