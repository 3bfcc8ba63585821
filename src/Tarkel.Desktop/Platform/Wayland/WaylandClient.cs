using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Platform.Wayland;

/// <summary>
/// The few calls of the Wayland client library that putting shared-memory frames on a surface
/// needs. Requests go out through <c>wl_proxy_marshal_array_flags</c>, which takes its
/// arguments as an array, as the protocol's opcodes and signatures below say.
/// </summary>
internal static unsafe partial class WaylandClient
{
    private const string Library = "libwayland-client.so.0";

    /// <summary>One argument of a request: an integer, a file descriptor, a string or an object.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 8)]
    public struct Argument
    {
        [FieldOffset(0)] public int Int;
        [FieldOffset(0)] public uint UInt;
        [FieldOffset(0)] public nint Pointer;

        public static Argument Of(int value) => new() { Int = value };
        public static Argument Of(uint value) => new() { UInt = value };
        public static Argument Of(nint value) => new() { Pointer = value };

        /// <summary>The place of an object the request makes; the library fills it in.</summary>
        public static Argument NewObject => default;
    }

    /// <summary>The request destroys the object it is sent to.</summary>
    public const uint DestroyFlag = 1;

    // Opcodes of the requests used, from the core protocol.
    public const uint DisplayGetRegistry = 1;
    public const uint RegistryBind = 0;
    public const uint ShmCreatePool = 0;
    public const uint ShmPoolCreateBuffer = 0;
    public const uint ShmPoolDestroy = 1;
    public const uint BufferDestroy = 0;
    public const uint SurfaceAttach = 1;
    public const uint SurfaceDamage = 2;
    public const uint SurfaceCommit = 6;
    public const uint SurfaceDamageBuffer = 9;

    /// <summary>The first version of wl_surface with damage_buffer.</summary>
    public const uint DamageBufferSince = 4;

    /// <summary>Four bytes a pixel, blue first in memory; the alpha byte is not read.</summary>
    public const uint FormatXrgb8888 = 1;

    [LibraryImport(Library)]
    public static partial nint wl_display_create_queue(nint display);

    [LibraryImport(Library)]
    public static partial void wl_event_queue_destroy(nint queue);

    [LibraryImport(Library)]
    public static partial nint wl_proxy_create_wrapper(nint proxy);

    [LibraryImport(Library)]
    public static partial void wl_proxy_wrapper_destroy(nint wrapper);

    [LibraryImport(Library)]
    public static partial void wl_proxy_set_queue(nint proxy, nint queue);

    [LibraryImport(Library)]
    public static partial nint wl_proxy_marshal_array_flags(nint proxy, uint opcode, nint @interface, uint version, uint flags, Argument* args);

    [LibraryImport(Library)]
    public static partial int wl_proxy_add_listener(nint proxy, nint* implementation, nint data);

    [LibraryImport(Library)]
    public static partial uint wl_proxy_get_version(nint proxy);

    [LibraryImport(Library)]
    public static partial void wl_proxy_destroy(nint proxy);

    [LibraryImport(Library)]
    public static partial int wl_display_roundtrip_queue(nint display, nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_dispatch_queue_pending(nint display, nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_flush(nint display);

    /// <summary>The library's description of a protocol interface, such as "wl_shm".</summary>
    public static nint Interface(string name) => NativeLibrary.GetExport(Handle.Value, $"{name}_interface");

    private static readonly Lazy<nint> Handle = new(() => NativeLibrary.Load(Library));

    /// <summary>Sends a request that makes no object.</summary>
    public static void Request(nint proxy, uint opcode, ReadOnlySpan<Argument> args, uint flags = 0)
    {
        fixed (Argument* a = args)
        {
            wl_proxy_marshal_array_flags(proxy, opcode, 0, wl_proxy_get_version(proxy), flags, a);
        }
    }

    /// <summary>Sends a request that makes an object of <paramref name="interface"/>; its new-object argument is in <paramref name="args"/>.</summary>
    public static nint Make(nint proxy, uint opcode, nint @interface, uint version, ReadOnlySpan<Argument> args)
    {
        fixed (Argument* a = args)
        {
            return wl_proxy_marshal_array_flags(proxy, opcode, @interface, version, 0, a);
        }
    }
}
