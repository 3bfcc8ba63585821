/*
 * Checks that SharedMemory gives a zeroed, writable block that is also reachable through its file
 * descriptor, and that it handles failure and repeated disposal.
 */
using System.ComponentModel;
using Tarkel.Desktop.Platform.Wayland;

namespace Tarkel.Desktop.Tests.Platform;

public sealed unsafe class SharedMemoryTests
{
    [Fact]
    public void A_block_is_mapped_zeroed_and_writable_behind_its_descriptor()
    {
        using var memory = SharedMemory.Create(3 * 4096);
        Assert.True(memory.Fd >= 0);
        Assert.Equal(0, memory.Pointer[0]);
        memory.Pointer[(3 * 4096) - 1] = 42;
        // What the compositor maps through the descriptor is the same memory.
        using var view = new FileStream($"/proc/self/fd/{memory.Fd}", FileMode.Open, FileAccess.Read);
        // Seeking from the end finds the last byte written above just when the file is exactly as
        // long as the block.
        view.Seek(-1, SeekOrigin.End);
        Assert.Equal(42, view.ReadByte());
    }

    [Fact]
    public void A_size_the_system_refuses_is_an_error() =>
        Assert.Throws<Win32Exception>(() => SharedMemory.Create(-1));

    [Fact]
    public void Disposing_twice_closes_once()
    {
        var memory = SharedMemory.Create(4096);
        memory.Dispose();
        memory.Dispose();
        // The descriptor becomes -1, so a second Dispose cannot close a number the system has
        // since handed to something else.
        Assert.Equal(-1, memory.Fd);
    }
}
