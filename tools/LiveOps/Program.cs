// LiveOps: the development server a designer tunes the game with on a desktop.
//   dotnet run --project tools/LiveOps -- --values FILE --events DB --urls http://127.0.0.1:PORT
using DivavAro.Tools.LiveOps;

var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
string? values = settings["values"];
string? events = settings["events"];
const string Usage = """
    usage: LiveOps --values FILE --events DB [--urls http://127.0.0.1:PORT]
      --values FILE  the remote values (a JSON object of key to number, text or flag), served at /remote-config
      --events DB    the SQLite database that the batches posted to /events are stored in
      --urls URL     where to listen (default http://localhost:5000)
    """;
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(Usage);
    return 0;
}
if (string.IsNullOrWhiteSpace(values) || string.IsNullOrWhiteSpace(events))
{
    Console.Error.WriteLine(Usage);
    return 2;
}
var app = LiveOpsServer.Build(args, values, events, TimeProvider.System);
app.Run();
return 0;
