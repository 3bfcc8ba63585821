using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Tarkel.Desktop.Platform.Wayland.WaylandClient;

namespace Tarkel.Desktop.Platform.Wayland;

/// <summary>
/// Puts frames of pixels on a Wayland surface through the compositor's shared-memory buffers
/// (wl_shm), the way a compositor takes pixels drawn on the CPU without OpenGL. A few buffers
/// take turns: a frame goes into one the compositor has given back, so it never reads pixels
/// while they are written. Its objects live on an event queue of their own, which the video
/// library's event loop fills and never dispatches.
/// </summary>
internal sealed unsafe class ShmSurface : IDisposable
{
    private const int BufferCount = 3;

    private static readonly nint* RegistryListener = Table(
        (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, byte*, uint, void>)&OnGlobal,
        (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, void>)&OnGlobalRemove);

    private static readonly nint* BufferListener = Table((nint)(delegate* unmanaged[Cdecl]<nint, nint, void>)&OnRelease);

    private readonly nint _display;
    private readonly nint _surface;
    private readonly nint _queue;
    private readonly nint _shm;
    private Buffers? _buffers;

    private ShmSurface(nint display, nint surface, nint queue, nint shm)
    {
        _display = display;
        _surface = surface;
        _queue = queue;
        _shm = shm;
    }

    /// <summary>
    /// The surface <paramref name="surface"/> of <paramref name="display"/> fed from shared
    /// memory, or null when the compositor offers none (<paramref name="problem"/> says so).
    /// </summary>
    public static ShmSurface? Open(nint display, nint surface, out string problem)
    {
        problem = "";
        var queue = wl_display_create_queue(display);
        var wrapper = wl_proxy_create_wrapper(display);
        wl_proxy_set_queue(wrapper, queue);
        var registry = Make(wrapper, DisplayGetRegistry, Interface("wl_registry"), 1, [Argument.NewObject]);
        wl_proxy_wrapper_destroy(wrapper);
        var found = (uint*)NativeMemory.AllocZeroed(sizeof(uint));
        try
        {
            _ = wl_proxy_add_listener(registry, RegistryListener, (nint)found);
            if (wl_display_roundtrip_queue(display, queue) < 0 || *found == 0)
            {
                problem = "the compositor offers no shared-memory buffers";
                wl_proxy_destroy(registry);
                wl_event_queue_destroy(queue);
                return null;
            }
            var name = Marshal.StringToCoTaskMemUTF8("wl_shm");
            var shm = Make(registry, RegistryBind, Interface("wl_shm"), 1,
                [Argument.Of(*found), Argument.Of(name), Argument.Of(1u), Argument.NewObject]);
            Marshal.FreeCoTaskMem(name);
            wl_proxy_destroy(registry);
            return new ShmSurface(display, surface, queue, shm);
        }
        finally
        {
            NativeMemory.Free(found);
        }
    }

    /// <summary>
    /// Attaches a copy of the <paramref name="width"/> x <paramref name="height"/> pixels at
    /// <paramref name="pixels"/> (XRGB8888, rows <paramref name="pitch"/> bytes apart) to the
    /// surface and commits it. False when the connection to the compositor is lost.
    /// </summary>
    public bool Present(byte* pixels, int pitch, int width, int height)
    {
        if (_buffers is null || _buffers.Width != width || _buffers.Height != height)
        {
            _buffers?.Dispose();
            _buffers = null;
            _buffers = Buffers.Create(_shm, width, height);
        }
        var index = FreeBuffer();
        if (index < 0)
        {
            return false;
        }
        _buffers.Copy(index, pixels, pitch);
        Request(_surface, SurfaceAttach, [Argument.Of(_buffers.Buffer(index)), Argument.Of(0), Argument.Of(0)]);
        var damage = wl_proxy_get_version(_surface) >= DamageBufferSince ? SurfaceDamageBuffer : SurfaceDamage;
        Request(_surface, damage, [Argument.Of(0), Argument.Of(0), Argument.Of(int.MaxValue), Argument.Of(int.MaxValue)]);
        Request(_surface, SurfaceCommit, []);
        // What a full socket keeps back goes out with the event loop's next flush.
        _ = wl_display_flush(_display);
        return true;
    }

    /// <summary>A buffer the compositor is not reading, waiting for one to come back if need be; -1 when the connection is lost.</summary>
    private int FreeBuffer()
    {
        while (true)
        {
            if (wl_display_dispatch_queue_pending(_display, _queue) < 0)
            {
                return -1;
            }
            var index = _buffers!.FirstFree();
            if (index >= 0)
            {
                return index;
            }
            // Not every compositor sends the release at once; a round trip makes it send what it has.
            if (wl_display_roundtrip_queue(_display, _queue) < 0)
            {
                return -1;
            }
        }
    }

    public void Dispose()
    {
        _buffers?.Dispose();
        _buffers = null;
        wl_proxy_destroy(_shm);
        wl_event_queue_destroy(_queue);
    }

    /// <summary>A listener: the functions that take an object's events, in the order of its events, kept for the whole run.</summary>
    private static nint* Table(params nint[] functions)
    {
        var table = (nint*)NativeMemory.Alloc((nuint)(functions.Length * sizeof(nint)));
        for (var i = 0; i < functions.Length; i++)
        {
            table[i] = functions[i];
        }
        return table;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGlobal(nint data, nint registry, uint name, byte* @interface, uint version)
    {
        if (Marshal.PtrToStringUTF8((nint)@interface) == "wl_shm")
        {
            *(uint*)data = name;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGlobalRemove(nint data, nint registry, uint name)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRelease(nint data, nint buffer) => *(int*)data = 0;

    /// <summary>The buffers of one size, in one block of shared memory, and which of them the compositor holds.</summary>
    private sealed class Buffers : IDisposable
    {
        private readonly SharedMemory _memory;
        private readonly nint[] _buffers = new nint[BufferCount];
        private readonly int* _busy;

        private Buffers(SharedMemory memory, int width, int height)
        {
            _memory = memory;
            Width = width;
            Height = height;
            _busy = (int*)NativeMemory.AllocZeroed(BufferCount * sizeof(int));
        }

        public int Width { get; }
        public int Height { get; }
        private int Stride => Width * 4;
        private long BufferBytes => (long)Stride * Height;

        public static Buffers Create(nint shm, int width, int height)
        {
            var stride = width * 4;
            var memory = SharedMemory.Create((long)stride * height * BufferCount);
            var buffers = new Buffers(memory, width, height);
            var pool = Make(shm, ShmCreatePool, Interface("wl_shm_pool"), 1,
                [Argument.NewObject, Argument.Of(memory.Fd), Argument.Of(checked((int)memory.Size))]);
            for (var i = 0; i < BufferCount; i++)
            {
                var buffer = Make(pool, ShmPoolCreateBuffer, Interface("wl_buffer"), 1,
                    [Argument.NewObject, Argument.Of(checked((int)(i * buffers.BufferBytes))), Argument.Of(width), Argument.Of(height), Argument.Of(stride), Argument.Of(FormatXrgb8888)]);
                _ = wl_proxy_add_listener(buffer, BufferListener, (nint)(buffers._busy + i));
                buffers._buffers[i] = buffer;
            }
            // The buffers keep the memory; the pool itself is no longer needed.
            Request(pool, ShmPoolDestroy, [], DestroyFlag);
            return buffers;
        }

        public nint Buffer(int index) => _buffers[index];

        public int FirstFree()
        {
            for (var i = 0; i < BufferCount; i++)
            {
                if (_busy[i] == 0)
                {
                    return i;
                }
            }
            return -1;
        }

        /// <summary>Copies a frame into buffer <paramref name="index"/>, which the compositor then holds until it gives it back.</summary>
        public void Copy(int index, byte* pixels, int pitch)
        {
            var target = _memory.Pointer + (index * BufferBytes);
            if (pitch == Stride)
            {
                System.Buffer.MemoryCopy(pixels, target, BufferBytes, BufferBytes);
            }
            else
            {
                for (var y = 0; y < Height; y++)
                {
                    System.Buffer.MemoryCopy(pixels + ((long)y * pitch), target + ((long)y * Stride), Stride, Stride);
                }
            }
            _busy[index] = 1;
        }

        public void Dispose()
        {
            foreach (var buffer in _buffers)
            {
                if (buffer != 0)
                {
                    Request(buffer, BufferDestroy, [], DestroyFlag);
                }
            }
            NativeMemory.Free(_busy);
            _memory.Dispose();
        }
    }
}
