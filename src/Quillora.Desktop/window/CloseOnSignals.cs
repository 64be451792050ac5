using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>
/// Takes the signals that end a program from outside, as a logout, a shutdown or Ctrl+C sends them, for the window's
/// close, so that the game ends as when the player closes it and keeps what it keeps then. One that comes while the game
/// is already ending ends the process at once, as it would without this.
/// </summary>
internal sealed class CloseOnSignals : IDisposable
{
    private static readonly PosixSignal[] Ending = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly Func<bool> close;
    private readonly PosixSignalRegistration[] registrations;

    /// <param name="close">Asks the window to close, and says whether it was the first time that it was asked.</param>
    public CloseOnSignals(Func<bool> close)
    {
        this.close = close;
        registrations = [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, Take))];
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>Keeps the process alive for the close that the signal asks for, unless a close was already under way.</summary>
    internal void Take(PosixSignalContext signal) => signal.Cancel = close();
}
