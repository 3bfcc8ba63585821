using System.ComponentModel;
using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Platform.Wayland;

/// <summary>
/// An anonymous block of memory behind a file descriptor, mapped here and handed to the
/// compositor, which maps the same pages: frames pass without a copy through the socket.
/// </summary>
internal sealed unsafe partial class SharedMemory : IDisposable
{
    private const uint CloseOnExec = 1;
    private const int ReadWrite = 0x1 | 0x2;
    private const int Shared = 0x1;

    private SharedMemory(int fd, byte* pointer, long size)
    {
        Fd = fd;
        Pointer = pointer;
        Size = size;
    }

    /// <summary>The descriptor to hand over; closed with the block.</summary>
    public int Fd { get; private set; }

    public byte* Pointer { get; private set; }

    public long Size { get; }

    /// <summary>A new block of <paramref name="size"/> bytes; throws <see cref="Win32Exception"/> when the system refuses one.</summary>
    public static SharedMemory Create(long size)
    {
        var fd = memfd_create("tarkel-frames", CloseOnExec);
        if (fd < 0)
        {
            throw new Win32Exception(Marshal.GetLastPInvokeError());
        }
        if (ftruncate(fd, size) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            _ = close(fd);
            throw new Win32Exception(error);
        }
        var pointer = mmap(null, (nuint)size, ReadWrite, Shared, fd, 0);
        if (pointer == (void*)-1)
        {
            var error = Marshal.GetLastPInvokeError();
            _ = close(fd);
            throw new Win32Exception(error);
        }
        return new SharedMemory(fd, (byte*)pointer, size);
    }

    public void Dispose()
    {
        if (Pointer is not null)
        {
            _ = munmap(Pointer, (nuint)Size);
            Pointer = null;
        }
        if (Fd >= 0)
        {
            _ = close(Fd);
            Fd = -1;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int memfd_create(string name, uint flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int ftruncate(int fd, long length);

    [LibraryImport("libc", SetLastError = true)]
    private static partial void* mmap(void* address, nuint length, int protection, int flags, int fd, long offset);

    [LibraryImport("libc")]
    private static partial int munmap(void* address, nuint length);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
