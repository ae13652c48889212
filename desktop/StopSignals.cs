using System.Runtime.InteropServices;
using Engine;

namespace Lumora.Desktop;

/// <summary>
/// Ctrl+C in a terminal, the system's shutdown and a closed terminal end the game as its close button does: the signal
/// only asks the main loop to stop, which then pauses, so saves, first.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private const int SIGINT = 2;
    private const nint SIG_DFL = 0;
    private const nint SIG_IGN = 1;

    // Larger than the system's sigaction on every Unix we run on; only its first field, the handler, is read.
    private const int SIGACTION_BUFFER_BYTES = 256;

    private readonly GameEngine _engine;
    private readonly PosixSignalRegistration[] _registrations;
    private volatile int _received;

    private StopSignals(GameEngine engine)
    {
        _engine = engine;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>The stop signal that ended the game, if one did.</summary>
    public PosixSignal? Received => _received == 0 ? null : (PosixSignal)_received;

    /// <summary>Listens for the stop signals on behalf of <paramref name="engine"/>; call before the engine opens.</summary>
    public static StopSignals Listen(GameEngine engine)
    {
        HearInterruptEvenWhenStartedIgnoringIt();
        return new StopSignals(engine);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    // A game started in the background of a script inherits an ignored SIGINT, and the runtime keeps an ignored
    // signal ignored: "kill -INT" would then be lost and the game left running until it is killed unsaved.
    private static void HearInterruptEvenWhenStartedIgnoringIt()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var current = new byte[SIGACTION_BUFFER_BYTES];
            if (QuerySignalAction(SIGINT, 0, current) == 0 && BitConverter.ToInt64(current, 0) == SIG_IGN)
            {
                SetSignalHandler(SIGINT, SIG_DFL);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"StopSignals: the signal state could not be read ({ex.GetType().Name}); an ignored Ctrl+C stays ignored");
        }
    }

    [DllImport("libc", EntryPoint = "sigaction")]
    private static extern int QuerySignalAction(int signal, nint newAction, byte[] oldAction);

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint SetSignalHandler(int signal, nint handler);

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = (int)context.Signal;
        _engine.Quit();
    }
}
