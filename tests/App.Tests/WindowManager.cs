// WindowManager: a window manager (openbox) for the tests that need one to minimise a window or
// toggle full screen. When one already runs on the display, this one leaves at once. The display
// is shared with the other window tests, so the manager never outlives the test that started it.
using System.Diagnostics;

namespace App.Tests;

internal sealed class WindowManager : IDisposable
{
    private readonly Process _process;

    private WindowManager(Process process) => _process = process;

    public static WindowManager Start() =>
        new(Process.Start(new ProcessStartInfo("openbox", ["--sm-disable"]) { RedirectStandardError = true })!);

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }
        _process.Dispose();
    }
}
