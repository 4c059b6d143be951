// AppProcess: runs the built program in a child process and captures what it printed.
using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// Starts the built program as a child process through "dotnet", with both output streams
/// redirected. StartInfo prepares the command for every launch; Run waits for the exit and returns
/// the code with the text, while Start hands the live process to a RunningApp for tests that must
/// act on it midway.
/// </summary>
internal static class AppProcess
{
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "DivavAro.App.dll");

    /// <summary>Starts the program and leaves it running.</summary>
    public static RunningApp Start(params string[] arguments) => new(StartInfo(arguments));

    public static (int ExitCode, string Output) Run(params string[] arguments) => Run(StartInfo(arguments));

    /// <summary>Runs the program in a session that has no display at all.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(params string[] arguments)
    {
        var start = StartInfo(arguments);
        // Changes the child's copy of the environment; the test process keeps its own display.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return Run(start);
    }

    private static (int ExitCode, string Output) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        // Both reads begin before the wait: a child that fills an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Disposing the Process object would not end the child, so a hung run is killed with
            // its descendants.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not exit: {string.Join(' ', start.ArgumentList)}");
        }
        // Errors follow the standard output here, whatever order they were printed in.
        return (process.ExitCode, output.Result + error.Result);
    }

    private static ProcessStartInfo StartInfo(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AppPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    public static string NewTempFolder()
    {
        // A fresh GUID keeps tests from sharing saves, logs or settings.
        string path = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
