// QuitSignals: SIGTERM, SIGINT and SIGHUP take the same path as closing the window: the quit is
// posted to the main thread, where the quit notifications save the game before the loop ends.
// A second signal while that quit is under way ends the process the usual way. A minimised window
// runs no frames, so its loop asks Received instead.
using System.Runtime.InteropServices;
using Engine;

namespace DivavAro.App;

public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public QuitSignals(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var signal in Signals)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Exchange(ref _received, 1) == 1)
                {
                    return;
                }
                context.Cancel = true;
                host.Dispatcher.Post(() =>
                {
                    host.Log.Info($"Signal {context.Signal} received: quitting.");
                    host.Quit();
                });
            }));
        }
    }

    /// <summary>True once a signal has arrived, whether or not its quit has run yet.</summary>
    public bool Received => Volatile.Read(ref _received) == 1;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
        _registrations.Clear();
    }
}
