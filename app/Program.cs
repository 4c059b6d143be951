// Program: the entry point. Parses the command line and hands over to the runner.
using DivavAro.App;

try
{
    return CommandLine.Invoke(args, AppRunner.Run);
}
catch (DllNotFoundException e)
{
    // A release build for a platform whose window library is not packaged (linux-arm64) ends
    // here: say what is missing instead of a stack trace.
    Console.Error.WriteLine($"DivavAro cannot open its window: a native library is missing ({e.Message}).");
    Console.Error.WriteLine("Put the raylib 5.5 shared library for this platform beside the executable or on the library path.");
    return 1;
}
