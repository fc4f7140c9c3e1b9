using System.Runtime.InteropServices;

namespace Patience.Desktop.Launch;

/// <summary>
/// Catches SIGINT and SIGTERM from the program's first line on, so that a request to stop at any point of
/// start-up ends through the game's quit path (which saves) with status 0 instead of the signal's default.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;
    private volatile int _exitStatus;

    private QuitSignals()
    {
    }

    /// <summary>Whether a quit signal has arrived since <see cref="Listen"/>.</summary>
    public bool IsRequested => _requested;

    /// <summary>Starts catching the quit signals; dispose the result to give them back their default.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        // Signals arrive on another thread; the main loop notices the flag and quits on the main thread.
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                signals._requested = true;
                if (signals._exitStatus != 0)
                    Environment.Exit(signals._exitStatus);
            }));
        }
        return signals;
    }

    /// <summary>
    /// From now on a quit signal ends the process at once with <paramref name="status"/>, for the time the main
    /// thread waits in a system dialog and so can't see the request; only for when there is nothing to save.
    /// </summary>
    public void ExitAtOnce(int status)
    {
        ArgumentOutOfRangeException.ThrowIfZero(status);
        _exitStatus = status;
        if (_requested)
            Environment.Exit(status);
    }

    /// <summary>Gives the signals back their default handling.</summary>
    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
