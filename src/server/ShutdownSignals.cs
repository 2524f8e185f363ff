using System.Runtime.InteropServices;

namespace Veltrana.Server;

/// <summary>Turns an interrupt or a termination request into an orderly stop, for the server and the game alike.</summary>
public sealed class ShutdownSignals : IDisposable
{
    readonly TaskCompletionSource received = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly PosixSignalRegistration[] registrations;

    public ShutdownSignals() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];

    public Task Received => received.Task;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        received.TrySetResult();
    }
}
