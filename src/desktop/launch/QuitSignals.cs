using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns Ctrl-C and a request to terminate into an orderly quit; the runtime would end the process at once.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool wasReceived;

    public QuitSignals() => registrations = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGHUP)];

    public bool received => wasReceived;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    PosixSignalRegistration Catch(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = wasReceived = true);
}
