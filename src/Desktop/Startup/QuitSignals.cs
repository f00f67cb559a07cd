using System.Runtime.InteropServices;

namespace Crumple.Desktop.Startup;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request, so that the game can quit in order.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public QuitSignals() => registrations = Array.ConvertAll(
        [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            requested = true;
        }));

    public bool Requested => requested;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());
}
