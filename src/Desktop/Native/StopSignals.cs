using System.Runtime.InteropServices;

namespace ForgeArena.Desktop.Native;

/// <summary>
/// Turns a request to stop (SIGTERM, SIGINT from Ctrl+C, SIGHUP from a closed terminal) into a normal end of the run:
/// the host finishes the frame, then the run saves and writes its report as usual. A second request stops at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // This platform has no such signal; its usual ending stays.
            }
        }
    }

    /// <summary>True once a stop was asked for; hosts end the run after the current frame.</summary>
    public bool Requested => _received != 0;

    /// <summary>The exit code a shell expects of a run ended by the signal (128 plus its number), or null.</summary>
    public int? ExitCode => _received == 0 ? null : 128 + _received;

    private void OnSignal(PosixSignalContext context)
    {
        if (_received != 0)
            return;
        _received = context.Signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            _ => 15,
        };
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
