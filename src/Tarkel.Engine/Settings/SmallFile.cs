using System.Runtime.InteropServices;
using System.Security;
using Microsoft.Win32.SafeHandles;
using Tarkel.Engine.Services;

namespace Tarkel.Engine.Settings;

/// <summary>
/// Reads the game's small files (settings and the like) without trusting what lies at the path:
/// no more than a limit is read, and a FIFO, a device or a socket is refused instead of being
/// opened for a read that could block the game forever.
/// </summary>
public static partial class SmallFile
{
    /// <summary>
    /// Reads the file at <paramref name="path"/>. Returns null when it was read, or is missing
    /// (then <paramref name="bytes"/> is null); else what is wrong with it, worded to follow
    /// "the file ...", such as "is not a regular file".
    /// </summary>
    public static string? Read(string path, int maxBytes, out byte[]? bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        bytes = null;
        if (!Path.Exists(path))
        {
            return null;
        }
        if (Directory.Exists(path))
        {
            return "is a folder, not a file";
        }
        try
        {
            using var stream = OpenForRead(path);
            if (!stream.CanSeek)
            {
                return "is not a regular file";
            }
            var read = ReadAtMost(stream, maxBytes + 1);
            if (read.Length > maxBytes)
            {
                return $"is larger than {maxBytes} bytes";
            }
            bytes = read;
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Gone since it was seen: as if it had never been there.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or SecurityException)
        {
            return $"could not be read ({Log.Shorten(e.Message)})";
        }
    }

    private static byte[] ReadAtMost(FileStream stream, int limit)
    {
        var buffer = new byte[limit];
        int length = 0;
        int read;
        while (length < limit && (read = stream.Read(buffer, length, limit - length)) > 0)
        {
            length += read;
        }
        return buffer[..length];
    }

    /// <summary>
    /// Opens the file for reading. Where FIFOs exist it is opened non-blocking, so that a FIFO
    /// opens at once; what is then not seekable is no regular file.
    /// </summary>
    private static FileStream OpenForRead(string path)
    {
        int flags = OperatingSystem.IsLinux() ? LinuxNonBlock | LinuxCloseOnExec
            : OperatingSystem.IsMacOS() ? MacNonBlock | MacCloseOnExec
            : -1;
        if (flags < 0)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        int fd = Open(path, flags);
        if (fd < 0)
        {
            throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
