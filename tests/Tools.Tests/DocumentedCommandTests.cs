// Every tool command that the README documents runs as written, from a folder outside the
// repository, with its placeholders filled in. A command that would write into the repository is
// pointed at a temporary folder by its own options, and what it writes there is compared with
// what the repository holds.
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using DivavAro.Tools;

namespace Tools.Tests;

public sealed partial class DocumentedCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so a case starts with an empty
    /// folder of its own, and Dispose removes it when the case ends.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The copied row files are emptied first, so the comparison at the end can pass only when the
    /// import has filled them again. With a plain copy it would pass even if the tool wrote
    /// nothing.
    /// </summary>
    [Fact]
    public void The_table_import_writes_the_committed_row_files()
    {
        var (tool, arguments) = Documented("dotnet run --project tools/TableImport");
        // The documented command has no "--", so Documented returns an empty list and these two
        // words are the whole command line.
        arguments.AddRange(["--content", _temp["Content"]]);
        CopyFolder(Repository.Path("app", "Content", "Config"), _temp["Content/Config"]);
        DeleteJsonRows(_temp["Content/Config"]);

        var (code, output) = ToolProcess.Run(tool, arguments, _temp.Path);

        // Assert.True is used for the exit code because it takes a message: a failure then shows
        // what the tool printed.
        Assert.True(code == 0, output);
        AssertSameFiles(Repository.Path("app", "Content", "Config"), _temp["Content/Config"]);
    }

    [Fact]
    public void The_table_import_downloads_both_tabs_from_the_service_it_is_given()
    {
        // The two G values are used up in order, so --items-gid gets 11 and --themes-gid gets 12.
        // ADDRESS becomes a marker for now and is replaced once the service below has its port.
        var (tool, arguments) = Documented(
            "dotnet run --project tools/TableImport -- --download --service ADDRESS --sheet-id ID --items-gid G --themes-gid G",
            ("ADDRESS", "{service}"), ("ID", "sheet"), ("G", "11"), ("G", "12"));
        // The keys are matched against the raw request path and query, so the parameter order
        // counts too. "sheet" and the gid numbers are the placeholder values given above, and
        // "/tabs/" comes from the service address passed to the tool.
        var tables = new Dictionary<string, string>
        {
            ["/tabs/sheet/export?gid=11&format=tsv"] = File.ReadAllText(Repository.Path("tools", "Tables", "Items.tsv")),
            ["/tabs/sheet/export?gid=12&format=tsv"] = File.ReadAllText(Repository.Path("tools", "Tables", "Themes.tsv")),
        };
        using var service = new TableService(tables);
        arguments = [.. arguments.Select(a => a.Replace("{service}", service.Address + "tabs/", StringComparison.Ordinal))];
        arguments.AddRange(["--items", _temp["Items.tsv"], "--themes", _temp["Themes.tsv"], "--content", _temp["Content"]]);

        var (code, output) = ToolProcess.Run(tool, arguments, _temp.Path);

        Assert.True(code == 0, output);
        // Both sides are sorted because the order of the two downloads doesn't matter. A repeated
        // or unexpected request still fails, since the service records paths it doesn't know as
        // well.
        Assert.Equal(tables.Keys.Order(), service.Requested.Order());
        Assert.Equal(tables.Values.First(), File.ReadAllText(_temp["Items.tsv"]));
        Assert.True(File.Exists(_temp["Content/Config/ItemConfigSO.json"]) && File.Exists(_temp["Content/Config/ThemeConfigSO.json"]), output);
    }

    /// <summary>
    /// The two folders are compared in both directions: AssertSameFiles checks that what was made
    /// equals what is committed, and the Except at the end finds committed files that were not
    /// made.
    /// </summary>
    [Fact]
    public void The_content_generator_makes_every_committed_file_but_the_samples_and_row_files()
    {
        var (tool, arguments) = Documented("dotnet run --project tools/ContentGen");
        // The contact sheet goes to "out", beside the content folder. Inside it, the sheet would
        // be compared as a content file.
        arguments.AddRange(["--content", _temp["Content"], "--sheet", _temp["out/contact-sheet.png"]]);
        // The fonts are its one input under the content folder.
        CopyFolder(Repository.Path("app", "Content", "Fonts"), _temp["Content/Fonts"]);

        var (code, output) = ToolProcess.Run(tool, arguments, _temp.Path);

        Assert.True(code == 0, output);
        Assert.True(File.Exists(_temp["out/contact-sheet.png"]), output);
        AssertSameFiles(Repository.Content(), _temp["Content"]);
        // Config holds the row files, which the table import writes. Fonts need no exception here
        // because they were copied in before the run.
        var committed = RelativeFiles(Repository.Content()).Where(static f => !f.StartsWith("Samples/", StringComparison.Ordinal) && !f.StartsWith("Config/", StringComparison.Ordinal));
        Assert.Empty(committed.Except(RelativeFiles(_temp["Content"])));
    }

    [Fact]
    public void The_content_generator_runs_only_the_steps_it_is_given()
    {
        var (tool, arguments) = Documented("dotnet run --project tools/ContentGen -- --only items,sheet");
        arguments.AddRange(["--content", _temp["Content"], "--sheet", _temp["out/contact-sheet.png"]]);
        // The sheet draws everything there is: a copy of the content without what the items step makes.
        CopyFolder(Repository.Content(), _temp["Content"]);
        // With the items step's output gone, the run has to make it again. KEYS.md is removed for
        // the opposite reason: it must still be missing afterwards, which shows that the strings
        // step stayed out.
        Directory.Delete(_temp["Content/Sprites/Items"], recursive: true);
        Directory.Delete(_temp["Content/Sprites/Themes"], recursive: true);
        File.Delete(_temp["Content/Localization/KEYS.md"]);

        var (code, output) = ToolProcess.Run(tool, arguments, _temp.Path);

        Assert.True(code == 0, output);
        // The output is standard output followed by standard error, so this equality also means
        // that the tool printed no warning or error.
        Assert.Equal(["generating items", "generating sheet"], output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.True(File.Exists(_temp["out/contact-sheet.png"]), output);
        Assert.False(File.Exists(_temp["Content/Localization/KEYS.md"]), "The strings step ran.");
        AssertSameFiles(Repository.Content(), _temp["Content"]);
        // AssertSameFiles looks only at files that exist in the made folder, so a missing item
        // sprite would slip past it. Comparing the sorted names closes that gap.
        Assert.Equal(RelativeFiles(Repository.Path("app", "Content", "Sprites", "Items")).Order(), RelativeFiles(_temp["Content/Sprites/Items"]).Order());
    }

    [Fact]
    public void The_economy_simulation_writes_its_report()
    {
        // "-c Release" stands before "--", so it belongs to dotnet and is dropped. The tool gets
        // --games 20 --seed 3 and an output folder that doesn't exist yet.
        var (tool, arguments) = Documented(
            "dotnet run -c Release --project tools/Economy -- --games N --seed S --out DIR",
            ("N", "20"), ("S", "3"), ("DIR", _temp["economy"]));

        var (code, output) = ToolProcess.Run(tool, arguments, _temp.Path);

        Assert.True(code == 0, output);
        Assert.Contains("## Careers", File.ReadAllText(_temp["economy/report.md"]), StringComparison.Ordinal);
        Assert.Equal(4, Directory.GetFiles(_temp["economy"], "*.png").Length);
    }

    /// <summary>
    /// One game with a fixed seed keeps the run short, and the exit code is the only verdict. --ads
    /// matches no placeholder and is passed on as it stands.
    /// </summary>
    [Theory]
    [InlineData("dotnet run -c Release --project tools/Soak -- --games N --seed S")]
    [InlineData("dotnet run -c Release --project tools/Soak -- --games N --seed S --ads")]
    public void The_soak_plays_its_games(string line)
    {
        var (tool, arguments) = Documented(line, ("N", "1"), ("S", "5"));

        var (code, output) = ToolProcess.Run(tool, arguments, _temp.Path);

        Assert.True(code == 0, output);
    }

    [Fact]
    public async Task The_live_services_server_serves_its_values()
    {
        // values.json and events.db are relative names. They resolve against the working folder
        // given to Start, which is the temporary one.
        var (tool, arguments) = Documented("dotnet run --project tools/LiveOps -- --values values.json --events events.db --urls http://127.0.0.1:5080");
        string address = $"http://127.0.0.1:{TableService.FreePort()}";
        // The README states a real address here, not a placeholder, so it is looked up as a whole
        // argument and exchanged for one with a free port. Tests then don't depend on port 5080
        // being unused.
        arguments[arguments.IndexOf("http://127.0.0.1:5080")] = address;
        File.WriteAllText(_temp["values.json"], """{"time_load_startapp": 3}""");

        // Start is used instead of Run because the server doesn't end by itself, and Run waits for
        // the exit.
        using var server = ToolProcess.Start(tool, arguments, _temp.Path);
        try
        {
            // The server says where it listens once it does; a server that never does fails the test.
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            // The linked token ends the wait after a minute or when the test run is cancelled,
            // whichever comes first.
            patience.CancelAfter(TimeSpan.FromMinutes(1));
            var seen = new List<string>();
            string? line;
            // A null line means that the output was closed before the server listened, usually
            // because it ended. The lines read so far are kept so that the assertion below can
            // show them.
            while ((line = await server.StandardOutput.ReadLineAsync(patience.Token)) is not null && !line.Contains("Now listening on", StringComparison.Ordinal))
            {
                seen.Add(line);
            }
            Assert.True(line is not null, string.Join('\n', seen));
            using var client = new HttpClient();
            string body = await client.GetStringAsync(new Uri(address + "/remote-config"), TestContext.Current.CancellationToken);

            Assert.Contains("time_load_startapp", body, StringComparison.Ordinal);
            Assert.True(File.Exists(_temp["events.db"]));
        }
        finally
        {
            // Killing the tree also ends processes the server started. Waiting afterwards matters
            // because Dispose deletes the folder next, and a running server could still hold
            // events.db open.
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    /// <summary>
    /// The names are those of the built tools: ToolProcess adds ".dll" and looks beside the tests.
    /// </summary>
    [Theory]
    [InlineData("LiveOps")]
    [InlineData("ContentGen")]
    [InlineData("Economy")]
    [InlineData("Soak")]
    [InlineData("TableImport")]
    public void Every_tool_answers_help(string tool)
    {
        var (code, output) = ToolProcess.Run(tool, ["--help"], _temp.Path);

        Assert.True(code == 0, output);
        Assert.Contains("Usage:", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The arguments are split at spaces, so "--players 0" becomes two words and no single argument
    /// here can contain a space. The "must be at least" texts have the form OptionRules.AtLeast
    /// builds, while a value such as "many" is left to the parser to report.
    /// </summary>
    [Theory]
    [InlineData("ContentGen", "--only items,nope", "Unknown step 'nope'")]
    [InlineData("ContentGen", "--colour blue", "--colour")]
    [InlineData("Economy", "--players 0", "--players must be at least 1.")]
    [InlineData("Economy", "--games many", "Cannot parse argument 'many'")]
    [InlineData("Soak", "--games 0", "--games must be at least 1.")]
    public void A_wrong_command_line_is_refused(string tool, string arguments, string message)
    {
        var (code, output) = ToolProcess.Run(tool, arguments.Split(' '), _temp.Path);

        Assert.NotEqual(0, code);
        Assert.Contains(message, output, StringComparison.Ordinal);
    }

    // The README's command, checked to be there as written; its tool and its arguments after "--",
    // each placeholder replaced by the next value given for it.
    private static (string Tool, List<string> Arguments) Documented(string line, params (string Placeholder, string Value)[] values)
    {
        // A command that the README breaks over several lines becomes one line, so it can be found
        // by its one-line form.
        string readme = Continuation().Replace(File.ReadAllText(Repository.Path("README.md")), " ");
        Assert.Contains(line, readme, StringComparison.Ordinal);
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        // The tool's name is the last part of the project path: "tools/TableImport" gives
        // "TableImport".
        string tool = Path.GetFileName(words[words.IndexOf("--project") + 1]);
        int separator = words.IndexOf("--");
        var arguments = separator < 0 ? [] : words[(separator + 1)..];
        var pending = values.ToList();
        for (int i = 0; i < arguments.Count; i++)
        {
            // Only a whole word counts as a placeholder, so N doesn't touch "--only". A value is
            // removed once used, which lets a repeated placeholder such as G take a different
            // value each time.
            int next = pending.FindIndex(p => p.Placeholder == arguments[i]);
            if (next >= 0)
            {
                arguments[i] = pending[next].Value;
                pending.RemoveAt(next);
            }
        }
        return (tool, arguments);
    }

    /// <summary>
    /// Goes through the made files and compares bytes, so line endings count. A made file with no
    /// committed partner fails when it is read, but a committed file that was not made goes
    /// unnoticed; callers that care check that themselves.
    /// </summary>
    private static void AssertSameFiles(string committed, string made)
    {
        var files = RelativeFiles(made).ToList();
        // Without this, an empty folder would pass, as the loop would have nothing to compare.
        Assert.NotEmpty(files);
        foreach (string file in files.Where(static f => !f.StartsWith("Fonts/", StringComparison.Ordinal)))
        {
            Assert.True(File.ReadAllBytes(Path.Combine(committed, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(made, file))), $"{file} differs from the committed file.");
        }
    }

    /// <summary>
    /// Paths use "/" on every platform, so that prefixes such as "Fonts/" and comparisons between
    /// two folders work on Windows too.
    /// </summary>
    private static IEnumerable<string> RelativeFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'));

    /// <summary>
    /// Creates the folders it needs, but File.Copy refuses to overwrite, so the target must not
    /// hold the same files already. Empty folders are not carried over.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (string file in RelativeFiles(from))
        {
            string target = Path.Combine(to, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(from, file), target);
        }
    }

    // Leaves the stored sheet and tab ids and drops the rows, so that the import has to write them.
    private static void DeleteJsonRows(string folder)
    {
        foreach (string file in Directory.GetFiles(folder, "*.json"))
        {
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            // The loop runs over a copy because entries of the object are replaced on the way.
            foreach (var (name, value) in json.ToList())
            {
                if (value is System.Text.Json.Nodes.JsonArray)
                {
                    json[name] = new System.Text.Json.Nodes.JsonArray();
                }
            }
            File.WriteAllText(file, json.ToJsonString());
        }
    }

    /// <summary>
    /// Matches a backslash at a line's end with the blanks around it, including the next line's
    /// indent.
    /// </summary>
    [GeneratedRegex(@"\s*\\\r?\n\s*")]
    private static partial Regex Continuation();

    // A local stand-in for the spreadsheet service: answers the given paths with their text.
    private sealed class TableService : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Dictionary<string, string> _tables;
        private readonly Task _serving;

        public TableService(Dictionary<string, string> tables)
        {
            _tables = tables;
            Address = $"http://127.0.0.1:{FreePort()}/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            // Started only after the listener, because Serve's loop ends at once when nothing is
            // listening.
            _serving = Task.Run(Serve);
        }

        public string Address { get; }

        public List<string> Requested { get; } = [];

        public void Dispose()
        {
            // Closing comes first: it makes the pending GetContextAsync throw, which ends Serve.
            // The wait is limited so that a stuck request can't hang the test.
            _listener.Close();
            _serving.Wait(TimeSpan.FromSeconds(5));
        }

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
                {
                    return;
                }
                string path = context.Request.RawUrl ?? "";
                // Serve runs on another thread than the test. The path is recorded before the
                // answer goes out, so a client that has its answer is already in the list.
                lock (Requested)
                {
                    Requested.Add(path);
                }
                bool known = _tables.TryGetValue(path, out string? text);
                context.Response.StatusCode = known ? 200 : 404;
                // Disposing the stream completes the response; an unknown path gets a 404 with an
                // empty body.
                await using (var body = context.Response.OutputStream)
                {
                    await body.WriteAsync(System.Text.Encoding.UTF8.GetBytes(text ?? ""));
                }
            }
        }

        /// <summary>
        /// Port 0 lets the system choose an unused port, which can be read only after Start. The
        /// probe is closed on return so that the caller can listen there.
        /// </summary>
        public static int FreePort()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
    }
}
