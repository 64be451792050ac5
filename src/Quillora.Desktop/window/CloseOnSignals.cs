using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>
/// Takes the signals that end a program from outside, as a logout, a shutdown or Ctrl+C sends them, for the window's
/// close, so that the game ends as when the player closes it and keeps what it keeps then. The same signal once more
/// while the game is ending ends the process at once, as it would without this; another of them does not, for a logout
/// or a shutdown may send a hang-up right behind the termination signal. It is made before the game opens what it
/// closes at the end, and disposed after, so that no signal cuts that close short.
/// </summary>
internal sealed class CloseOnSignals : IDisposable
{
    private static readonly PosixSignal[] Ending = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;

    // What a signal asks to close, once there is a window; until then a signal ends the process as it would without this.
    private Action? close;

    // The signals taken so far, a bit each in the order of Ending.
    private int taken;

    public CloseOnSignals()
    {
        registrations = [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, Take))];
    }

    /// <summary>Lets the signals from now on close the window instead of ending the process.</summary>
    /// <param name="close">Asks the window to close. It may be called from any thread, more than once, and after the loop.</param>
    public void CloseWith(Action close) => Volatile.Write(ref this.close, close);

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    /// <summary>Keeps the process alive for the close that the signal asks for, unless the same signal asked before.</summary>
    internal void Take(PosixSignalContext signal)
    {
        if (Volatile.Read(ref close) is not { } closing)
        {
            return;
        }

        var bit = 1 << Array.IndexOf(Ending, signal.Signal);
        if ((Interlocked.Or(ref taken, bit) & bit) == 0)
        {
            closing();
            signal.Cancel = true;
        }
    }
}
