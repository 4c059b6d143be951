// The display probe holds its connection: on a virtual display of its own, with no other client,
// a connection made right after the probe answered (as the window library's is) is never refused
// by the reset the server goes through when its last client leaves.
using System.Diagnostics;
using Engine.Raylib;

namespace App.Tests;

public sealed class DisplayProbeTests
{
    private const string Server = "/usr/bin/Xvfb";

    // Without the hold, about one connection in ten comes during a reset.
    private const int Attempts = 80;

    [Fact]
    public void A_connection_made_while_the_probe_is_held_finds_the_display()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists(Server), "Xvfb is needed for a display of the test's own.");
        var server = StartServer(out string display);
        int answered = 0;
        var refused = new List<int>();
        try
        {
            for (int attempt = 0; attempt < Attempts; attempt++)
            {
                using var probe = DisplayProbe.Open(display);
                if (probe.Problem is not null)
                {
                    continue;
                }
                answered++;
                using var window = DisplayProbe.Open(display);
                if (window.Problem is not null)
                {
                    refused.Add(attempt);
                }
            }
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }

        Assert.Empty(refused);
        Assert.True(answered > Attempts / 2, $"The display answered the probe {answered} times in {Attempts}.");
    }

    // The server writes its display number once it takes connections.
    private static Process StartServer(out string display)
    {
        var start = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "64x64x24" })
        {
            start.ArgumentList.Add(argument);
        }
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = server.StandardError.ReadToEndAsync();
        string? number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb gave no display number.");
        }
        display = ":" + number.Trim();
        return server;
    }
}
