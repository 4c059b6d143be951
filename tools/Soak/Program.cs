// The soak command: N seeded games of a returning player, played headless on the game's real
// scenes through the pointer and the clock, the invariants checked after every game, and a
// restart after every game. Run from the repository root; see the README section "Soak".
using System.CommandLine;
using DivavAro.Tools.Soak;

var games = new Option<int>("--games") { Description = "How many games to play.", HelpName = "N", DefaultValueFactory = _ => 100 };
var seed = new Option<int>("--seed") { Description = "Seed of the first game; game i uses seed + i.", HelpName = "S", DefaultValueFactory = _ => 1 };
var content = new Option<string>("--content") { Description = "The game's content folder.", HelpName = "DIR", DefaultValueFactory = _ => "app/Content" };

var root = new RootCommand("Plays seeded games headless and checks the game's invariants after each one.") { games, seed, content };
root.Validators.Add(result =>
{
    try
    {
        if (result.GetValue(games) < 1)
        {
            result.AddError("--games must be at least 1.");
        }
    }
    catch (InvalidOperationException)
    {
        // A value that did not parse: the parser reports it.
    }
});
root.SetAction(result =>
{
    string contentDirectory = Path.GetFullPath(result.GetValue(content)!);
    if (!Directory.Exists(Path.Combine(contentDirectory, "Config")))
    {
        Console.Error.WriteLine($"--content '{contentDirectory}' is not the game's content folder (it has no Config folder).");
        return 1;
    }
    var report = new SoakRun(contentDirectory, result.GetValue(seed)).Play(result.GetValue(games), Console.Out);
    Console.WriteLine(report.Summary());
    return report.Violations.Count == 0 ? 0 : 1;
});
return root.Parse(args).Invoke();
