using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Standard input, output and error as the program finds them at start. One that was closed
/// (2&gt;&amp;-) is opened on /dev/null, so that the next file the game opens (its log, its settings)
/// cannot take its number and receive what a library prints to standard error. The runtime may
/// have taken the number already, for a file it reads: output there is as good as closed.
/// </summary>
internal static partial class StandardDescriptors
{
    /// <summary>Opens each closed one of the three on /dev/null, and says which of output and error cannot be written.</summary>
    public static (bool Output, bool Error) OpenClosedOnes()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (false, false);
        }
        // In order: open gives the lowest free number, so each lands on the one that was closed.
        _ = Unwritable(0);
        return (Unwritable(1), Unwritable(2));
    }

    private static bool Unwritable(int fd)
    {
        var flags = GetFlags(fd, GetStatusFlags);
        if (flags >= 0)
        {
            return (flags & AccessMode) == ReadOnly;
        }
        if (Marshal.GetLastPInvokeError() == BadDescriptorErrno)
        {
            // The lower numbers are open by now, so this is the number open gives.
            _ = Open("/dev/null", ReadWrite);
            return true;
        }
        return false;
    }

    // Linux's values for fcntl(2) and open(2).
    private const int GetStatusFlags = 3;
    private const int AccessMode = 0x3;
    private const int ReadOnly = 0x0;
    private const int ReadWrite = 0x2;
    private const int BadDescriptorErrno = 9;

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int GetFlags(int fd, int command);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
