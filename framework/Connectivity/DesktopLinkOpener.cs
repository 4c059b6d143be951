// DesktopLinkOpener: opens an address with the desktop's own opener (xdg-open, open, or the
// Windows shell), the address passed as one argument and never through a command shell. An
// opener that runs but reports failure is logged, on the main thread, when it exits.
using System.Diagnostics;
using Engine;

namespace Halvex;

public sealed class DesktopLinkOpener(GameHost host) : ILinkOpener
{
    public void Open(string address)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"The system opener did not start for {address}.");
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => ReportExit(process, address);
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";

    // Runs on a worker thread.
    private void ReportExit(Process process, string address)
    {
        int code;
        using (process)
        {
            code = process.ExitCode;
        }
        // The Windows shell answers 1 even when it opened the address.
        if (code != 0 && !OperatingSystem.IsWindows())
        {
            host.Dispatcher.Post(() => host.Log.Error($"The system opener could not open {address} (exit code {code})."));
        }
    }
}
