// DisplayHold: the test process stays a client of the display for its whole run. A virtual
// display with no client left resets itself, and a window (the tests' own or a started game's)
// that connects during the reset is refused; a desktop's display, with its window manager always
// connected, never resets.
using Engine.Raylib;

[assembly: AssemblyFixture(typeof(App.Tests.DisplayHold))]

namespace App.Tests;

public sealed class DisplayHold : IDisposable
{
    private readonly DisplayProbe _display = DisplayProbe.Open();

    public void Dispose() => _display.Dispose();
}
