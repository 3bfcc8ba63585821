using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Audio;

/// <summary>
/// The ALSA library prints a screenful of messages on stderr when it finds no sound card. Its
/// own switch for them, snd_lib_error_set_handler, quiets them here; why sound is off is logged
/// in one line by <see cref="SdlAudioOutput"/> instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Quiets the library's messages, when it is there to be loaded; SDL later opens the same library.</summary>
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The handler, called with a printf format and its arguments, which it leaves unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
