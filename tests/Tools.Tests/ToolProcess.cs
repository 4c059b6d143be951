// ToolProcess: runs one of the tools built beside the tests as its own process, from a given
// working folder, and collects its exit code and what it printed.
using System.Diagnostics;

namespace Tools.Tests;

internal static class ToolProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    public static (int Code, string Output) Run(string tool, IEnumerable<string> arguments, string workingFolder)
    {
        using var process = Start(tool, arguments, workingFolder);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', arguments)} did not end within {Timeout}.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>Starts the tool with its output and errors redirected; the caller reads and ends it.</summary>
    public static Process Start(string tool, IEnumerable<string> arguments, string workingFolder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, tool + ".dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start.");
    }
}
