using System.Runtime.InteropServices;

namespace Qmr.Dev;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end.</summary>
internal sealed class StopSignal : IDisposable
{
    private readonly TaskCompletionSource _stopped = new();
    private readonly PosixSignalRegistration[] _registrations;

    public StopSignal() => _registrations =
        [PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop)];

    public void Wait() => _stopped.Task.Wait();

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    // Only the first signal is held back, so a second one ends a process that does not listen.
    private void Stop(PosixSignalContext signal) => signal.Cancel = _stopped.TrySetResult();
}
