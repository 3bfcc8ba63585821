using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Audio;

/// <summary>
/// The sound libraries SDL may load print screenfuls of messages on stderr on a machine without
/// sound. Each is quieted here through its own documented switch; why sound is off is logged in
/// one line by <see cref="SdlAudioOutput"/> instead.
/// </summary>
internal static unsafe partial class AudioLibraryMessages
{
    /// <summary>
    /// PipeWire reads its log level from PIPEWIRE_DEBUG when SDL starts it; 0 logs nothing. A
    /// level the player set is kept. Call first thing, before other threads read the environment.
    /// </summary>
    public static void QuietPipeWire() => NativeEnvironment.SetUnlessSet("PIPEWIRE_DEBUG", "0");

    /// <summary>
    /// Quiets the ALSA library through snd_lib_error_set_handler, when the library is there to be
    /// loaded; SDL later opens the same library.
    /// </summary>
    public static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>ALSA's handler, called with a printf format and its arguments, which it leaves unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
