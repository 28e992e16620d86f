using System.Runtime.InteropServices;

namespace Pellowyn.Desktop.Integration;

/// <summary>Turns Ctrl+C and the system's request to terminate into an orderly end between two frames.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _wasRaised;

    public QuitSignals() => _registrations =
        [PosixSignalRegistration.Create(PosixSignal.SIGINT, Note), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note)];

    public bool WasRaised => _wasRaised;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void Note(PosixSignalContext signal)
    {
        // A second signal ends the process at once, should the first go unheeded.
        signal.Cancel = !_wasRaised;
        _wasRaised = true;
    }
}
