// DesktopNotifier: shows a notification with the desktop's own notifier: notify-send on Linux,
// osascript on macOS. Title and body go as separate arguments, never through a command shell or
// into a script's text. Detect() gives none where no notifier is installed; a notifier that
// fails (no notification service running) is reported when it exits.
using System.Diagnostics;

namespace Sdk.Notifications;

public sealed class DesktopNotifier : INotifier
{
    private readonly string _program;
    private readonly string[] _leadingArguments;

    private DesktopNotifier(string program, params string[] leadingArguments)
    {
        _program = program;
        _leadingArguments = leadingArguments;
    }

    /// <summary>The desktop's notifier, or null when the machine has none.</summary>
    public static DesktopNotifier? Detect()
    {
        if (OperatingSystem.IsMacOS() && FindOnPath("osascript") is string osascript)
        {
            // The texts arrive as the script's run arguments.
            return new DesktopNotifier(osascript, "-e", "on run argv", "-e", "display notification (item 2 of argv) with title (item 1 of argv)", "-e", "end run");
        }
        return OperatingSystem.IsLinux() && FindOnPath("notify-send") is string notifySend
            ? new DesktopNotifier(notifySend, "--app-name=DivavAro", "--")
            : null;
    }

    public void Show(string title, string body, Action<string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        var start = new ProcessStartInfo(_program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (string argument in _leadingArguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(body);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            onFailure($"{_program} did not start: {exception.Message}");
            return;
        }
        if (process is null)
        {
            onFailure($"{_program} did not start.");
            return;
        }
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => ReportExit(process, onFailure);
    }

    // Runs on a worker thread when the notifier has exited.
    private void ReportExit(Process process, Action<string> onFailure)
    {
        using (process)
        {
            if (process.ExitCode != 0)
            {
                onFailure($"{Path.GetFileName(_program)} exited with {process.ExitCode}: {process.StandardError.ReadToEnd().Trim()}");
            }
        }
    }

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
