using System.Runtime.InteropServices;

namespace Cardvale.Desktop;

/// <summary>Turns SIGTERM and Ctrl+C into a request to stop in good order, made on another thread.</summary>
sealed class StopSignals(Action stop) : IDisposable
{
    readonly PosixSignalRegistration[] registrations =
    [
        Catch(PosixSignal.SIGTERM, stop),
        Catch(PosixSignal.SIGINT, stop),
    ];

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    static PosixSignalRegistration Catch(PosixSignal signal, Action stop) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                stop();
            }
        );
}
