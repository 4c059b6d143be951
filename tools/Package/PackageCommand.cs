// PackageCommand: the command line. `linux`, `windows` or `macos` publishes the game for that
// platform (or takes a folder published before, --published) and writes the package into --out;
// --check FILE only checks a package made before. The exit code is 1 when the publish fails or
// the package breaks a layout rule, each rule broken on a line of its own.
using System.CommandLine;
using System.Diagnostics;

namespace DivavAro.Tools.Package;

/// <summary>
/// Reads the command line and drives the packaging. Run either checks an existing archive or calls
/// Build, which publishes if needed, reads the version, assembles the staging folder and packs it.
/// Both ways end in Report, so a new package is held to the same rules as an old one. Build's
/// intermediate files live in a temporary folder that it deletes at the end, whatever the outcome.
/// </summary>
internal static class PackageCommand
{
    public static int Run(string[] args)
    {
        var platform = new Argument<PackagePlatform>("platform") { Description = "linux, windows or macos." };
        // Enum.TryParse also accepts numbers and comma-separated lists, so "1" would pass for
        // Windows. The letters-only test turns both away before it is called.
        platform.CustomParser = static result =>
            result.Tokens[0].Value.All(char.IsLetter) && Enum.TryParse<PackagePlatform>(result.Tokens[0].Value, ignoreCase: true, out var value) ? value : Fail(result);
        var arch = new Option<string>("--arch") { Description = "x64 or arm64 (default x64).", DefaultValueFactory = _ => "x64" };
        arch.AcceptOnlyFromAmong("x64", "arm64");
        var output = new Option<string?>("--out") { Description = "Where the package is written (default: out/packages of the repository).", HelpName = "DIR" };
        var published = new Option<string?>("--published") { Description = "A folder published for the platform before, packed as it is instead of publishing again.", HelpName = "DIR" };
        var check = new Option<string?>("--check") { Description = "Only check the layout of this package, made for the platform.", HelpName = "FILE" };
        var root = new RootCommand("Builds the game's package for one platform: a .tar.gz with a desktop entry and icons (Linux), a .zip whose executable carries the icon (Windows), a zipped .app bundle (macOS).")
        {
            platform, arch, output, published, check,
        };
        root.SetAction(result => Repository.Run(() =>
        {
            var chosen = result.GetValue(platform);
            // With --check the other options have no effect, but the platform is still needed, as
            // it selects the rules.
            if (result.GetValue(check) is { } archive)
            {
                return Report(archive, chosen);
            }
            return Build(chosen, result.GetValue(arch)!, result.GetValue(published), result.GetValue(output) ?? Repository.Path("out", "packages"));
        }));
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// The returned default only gives the parser's expression a value; the error added here stops
    /// the action from running with it.
    /// </summary>
    private static PackagePlatform Fail(System.CommandLine.Parsing.ArgumentResult result)
    {
        result.AddError($"Unknown platform '{result.Tokens[0].Value}'; the platforms are linux, windows and macos.");
        return default;
    }

    private static int Build(PackagePlatform platform, string arch, string? published, string output)
    {
        string rid = PackageNames.Rid(platform, arch);
        // A new GUID for each run keeps parallel runs apart and gives the assembler the empty
        // staging folder it needs.
        string work = Path.Combine(Path.GetTempPath(), "divavaro-package-" + Guid.NewGuid().ToString("N"));
        try
        {
            string program = published ?? Path.Combine(work, "published");
            // A folder given by --published is used where it is and only read; it is not the work
            // folder, which is deleted below.
            if (published is null && !Publish(rid, program))
            {
                return 1;
            }
            string version = VersionOf(program);
            string staging = Path.Combine(work, "staging");
            PackageAssembler.Assemble(program, platform, version, staging);
            Directory.CreateDirectory(output);
            string archive = Path.Combine(output, PackageNames.ArchiveName(platform, arch, version));
            PackageArchive.Write(staging, archive);
            Console.WriteLine(archive);
            // The archive stays in the output folder even when the check fails, so it can be
            // examined.
            return Report(archive, platform);
        }
        finally
        {
            // The folder may not exist yet, for instance when the publish failed before writing
            // anything, and Directory.Delete would then throw.
            if (Directory.Exists(work))
            {
                Directory.Delete(work, recursive: true);
            }
        }
    }

    private static int Report(string archive, PackagePlatform platform)
    {
        var problems = PackageCheck.Problems(archive, platform);
        foreach (string problem in problems)
        {
            Console.Error.WriteLine($"{archive}: {problem}");
        }
        return problems.Count == 0 ? 0 : 1;
    }

    private static bool Publish(string rid, string folder)
    {
        // Arguments go as a list, so paths with spaces need no quoting. Output is not redirected:
        // it shows on the console, and waiting for the exit cannot block on a full pipe.
        var start = new ProcessStartInfo("dotnet", ["publish", Repository.Path("app"), "-c", "Release", "-r", rid, "-o", folder, "--nologo"]);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            Console.Error.WriteLine($"dotnet publish for {rid} failed ({process.ExitCode}).");
        }
        return process.ExitCode == 0;
    }

    // The version the game reports, without the commit: "1.2.0-unreleased+abc" gives "1.2.0-unreleased".
    private static string VersionOf(string published)
    {
        string dll = Path.Combine(published, PackageNames.Executable + ".dll");
        // A missing dll or one without a product version gives "0.0.0" and does not stop the
        // build. A suffix such as "-unreleased" is kept for the archive's name, as in
        // DivavAro-1.2.0-unreleased-linux-x64.tar.gz; only the macOS plist shortens it further.
        string version = File.Exists(dll) ? FileVersionInfo.GetVersionInfo(dll).ProductVersion ?? "0.0.0" : "0.0.0";
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : version[..plus];
    }
}
