// Program: the entry point. Parses the command line and hands over to the runner.
using DivavAro.App;

return CommandLine.Invoke(args, AppRunner.Run);
