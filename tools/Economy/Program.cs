// Program: "dotnet run -c Release --project tools/Economy -- --games N --seed S --out DIR": simulates
// the economy on the real content and writes DIR/report.md with its plots.
using System.CommandLine;
using System.Diagnostics;
using DivavAro.Tools;
using DivavAro.Tools.Economy;

// Reads the command line, simulates the economy and writes the report folder. Parsing on the last
// line starts the action, which builds the world from the content folder, puts a simulator on it
// and hands both to the report. The report runs first, then writes its files, and only then are
// its two reference figures printed. World and report get the same seed.
var games = new Option<int>("--games") { Description = "Games per theme and bag pack.", DefaultValueFactory = static _ => 20000, HelpName = "N" }.AtLeast(1);
var players = new Option<int>("--players") { Description = "Careers per scripted player, each from a new player to its last goal.", DefaultValueFactory = static _ => 200, HelpName = "N" }.AtLeast(1);
var seed = new Option<int>("--seed") { Description = "Seed of the game's random generator.", DefaultValueFactory = static _ => 1, HelpName = "S" };
var output = new Option<string?>("--out") { Description = "Folder for report.md and its plots (default: out/economy of the repository).", HelpName = "DIR" };
var content = new Option<string?>("--content") { Description = "The game's content folder (default: app/Content of the repository).", HelpName = "DIR" };
var root = new RootCommand("Simulates the game's economy with scripted players and writes a report.") { games, players, seed, output, content };
root.SetAction(result => Repository.Run(() =>
{
    string contentFolder = result.GetValue(content) ?? Repository.Content();
    // A relative --out is resolved against the current directory, while the default lies in the
    // repository.
    string folder = Path.GetFullPath(result.GetValue(output) ?? Repository.Path("out", "economy"));
    using var world = new EconomyWorld(contentFolder, result.GetValue(seed));
    var simulator = new GameSimulator(world, new PlayTimings());
    var report = new EconomyReport(world, simulator, result.GetValue(games), result.GetValue(players), result.GetValue(seed));
    // The watch starts once world and report exist, so the printed time covers running and writing
    // but not that setup.
    var watch = Stopwatch.StartNew();
    report.Run();
    report.Write(folder);
    Console.WriteLine($"Simulated in {watch.Elapsed.TotalSeconds:0.0} s; report: {Path.Combine(folder, "report.md")}");
    Console.WriteLine($"A player who watches no advert affords the first paid theme after {report.ReferenceMinutesToFirstPaidTheme():0.0} minutes of play (median, adverts included) and sees {report.ReferenceAdvertsPerMinute():0.00} full-screen adverts per minute.");
    return 0;
}));
// The action's result becomes the exit code; a command line that does not parse reports its errors
// without running the action.
return root.Parse(args).Invoke();
