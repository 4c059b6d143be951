// The soak command: N seeded games of a returning player, played headless on the game's real
// scenes through the pointer and the clock, the invariants checked after every game, and a
// restart after every game. Runs from any folder; see the README section "Soak".
using System.CommandLine;
using DivavAro.Tools;
using DivavAro.Tools.Soak;

var games = new Option<int>("--games") { Description = "How many games to play.", HelpName = "N", DefaultValueFactory = _ => 100 }.AtLeast(1);
var seed = new Option<int>("--seed") { Description = "Seed of the first game; game i uses seed + i.", HelpName = "S", DefaultValueFactory = _ => 1 };
var adverts = new Option<bool>("--ads") { Description = "Adverts on, served by the stand-in networks and watched by the player (default: the development switch, adverts complete at once)." };
var content = new Option<string?>("--content") { Description = "The game's content folder (default: app/Content of the repository).", HelpName = "DIR" };

var root = new RootCommand("Plays seeded games headless and checks the game's invariants after each one.") { games, seed, adverts, content };
root.SetAction(result => Repository.Run(() =>
{
    string contentDirectory = Path.GetFullPath(result.GetValue(content) ?? Repository.Content());
    if (!Directory.Exists(Path.Combine(contentDirectory, "Config")))
    {
        Console.Error.WriteLine($"--content '{contentDirectory}' is not the game's content folder (it has no Config folder).");
        return 1;
    }
    var report = new SoakRun(contentDirectory, result.GetValue(seed), result.GetValue(adverts)).Play(result.GetValue(games), Console.Out);
    Console.WriteLine(report.Summary());
    return report.Violations.Count == 0 ? 0 : 1;
}));
return root.Parse(args).Invoke();
