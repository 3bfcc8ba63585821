using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarkel.Desktop.Hosting;

/// <summary>
/// A termination, interrupt or hang-up signal closes the game like its window's close button.
/// Listened to from the first moment of the run, so that a signal during the start closes the
/// game as cleanly as one later: the frame loop ends at once when it sees <see cref="Requested"/>.
/// </summary>
internal static unsafe class QuitSignals
{
    private static volatile bool _requested;
    private static volatile string _signal = "";

    public static bool Requested => _requested;

    /// <summary>The signal that asked, such as "SIGTERM"; empty while none has.</summary>
    public static string Signal => _signal;

    /// <summary>Listens until disposed.</summary>
    public static IDisposable Listen() => new Registrations(
    [
        PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
    ]);

    private static void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _signal = context.Signal.ToString();
        _requested = true;
        // Wakes a loop asleep in SDL_WaitEventTimeout; before SDL has started, the flag alone does it.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private sealed class Registrations(PosixSignalRegistration[] all) : IDisposable
    {
        public void Dispose()
        {
            foreach (var registration in all)
            {
                registration.Dispose();
            }
        }
    }
}
