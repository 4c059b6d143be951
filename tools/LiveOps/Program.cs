// LiveOps: the development server a designer tunes the game with on a desktop: the remote values
// from a file, the analytics batches into SQLite, and a page of today's events. See the README
// section "Live services on a desktop".
using System.CommandLine;
using DivavAro.Tools.LiveOps;

var values = new Option<FileInfo>("--values") { Description = "The remote values, a JSON object of key to number, text or flag, served at /remote-config.", HelpName = "FILE", Required = true };
var events = new Option<FileInfo>("--events") { Description = "The SQLite database that the batches posted to /events are stored in (made when missing).", HelpName = "DB", Required = true };
var urls = new Option<string>("--urls") { Description = "Where to listen.", HelpName = "URL", DefaultValueFactory = _ => "http://127.0.0.1:5080" };

var root = new RootCommand("Serves remote values and collects analytics events for a game on this machine.") { values, events, urls };
root.SetAction(result =>
{
    string database = result.GetValue(events)!.FullName;
    if (Path.GetDirectoryName(database) is { } folder && !Directory.Exists(folder))
    {
        Console.Error.WriteLine($"--events '{database}': the folder does not exist.");
        return 1;
    }
    var app = LiveOpsServer.Build(["--urls", result.GetValue(urls)!], result.GetValue(values)!.FullName, database, TimeProvider.System);
    app.Run();
    return 0;
});
return root.Parse(args).Invoke();
