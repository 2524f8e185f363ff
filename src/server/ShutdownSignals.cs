using System.Runtime.InteropServices;

namespace Veltrana.Server;

/// <summary>Turns an interrupt or a termination request into an orderly stop, for the server and the game alike.</summary>
public sealed class ShutdownSignals : IDisposable
{
    readonly TaskCompletionSource received = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly PosixSignalRegistration[] registrations;
    readonly Action? onSignal;

    /// <param name="onSignal">
    /// Called on the signal's own thread as soon as it comes, for a request that must not wait for a free worker of
    /// the thread pool, which a busy program may not have for seconds.
    /// </param>
    public ShutdownSignals(Action? onSignal = null)
    {
        this.onSignal = onSignal;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    public Task Received => received.Task;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        onSignal?.Invoke();
        received.TrySetResult();
    }
}
