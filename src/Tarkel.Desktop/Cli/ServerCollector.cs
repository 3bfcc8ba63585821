using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Cli;

/// <summary>
/// `simulate` plays on every core, where the workstation collector stops every thread for each
/// young collection and its shared card table slows every write. The collector is chosen as the
/// process starts and cannot change later, so the native executable starts itself again for
/// `simulate` with the server collector (linked in beside the workstation one), while the window
/// game keeps the small workstation heap.
/// </summary>
internal static partial class ServerCollector
{
    /// <summary>
    /// The collector's settings for `simulate`: the server collector, without background
    /// collections or heap count adaptation, its threads free to move off a core that another
    /// program keeps busy; at most eight heaps (one a core on a smaller machine), each with
    /// young generations of 40 MB (the setting is hex). Fewer heaps than playing threads share out the same young
    /// space with fewer collector threads to wait for at each step of a collection, so
    /// collections are rarer and shorter than with a small heap a core, and the heap stays
    /// under 400 MB however many cores the machine has.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] Settings =
    [
        new("DOTNET_gcServer", "1"),
        new("DOTNET_gcConcurrent", "0"),
        new("DOTNET_GCDynamicAdaptationMode", "0"),
        new("DOTNET_GCNoAffinitize", "1"),
        new("DOTNET_GCHeapCount", "8"),
        new("DOTNET_GCgen0size", "2800000"),
    ];

    /// <summary>
    /// For `simulate` in the native executable on the workstation collector: replaces the
    /// process with the same command on the server collector. Returns only where that cannot
    /// be done (or is not wanted: a setting of the collector given in the environment wins),
    /// and the command then runs here as it is.
    /// </summary>
    public static void EnterFor(string[] args)
    {
        if (args is not [SimulateCommand.Name, ..] || GCSettings.IsServerGC || RuntimeFeature.IsDynamicCodeSupported
            || Environment.GetEnvironmentVariable("DOTNET_gcServer") is not null || Environment.ProcessPath is not { } self)
        {
            return;
        }
        try
        {
            // The command line and the environment as the process got them, byte for byte.
            var argv = Split(File.ReadAllBytes("/proc/self/cmdline"));
            var environment = Split(File.ReadAllBytes("/proc/self/environ"));
            foreach (var (name, value) in Settings)
            {
                environment.Add(System.Text.Encoding.ASCII.GetBytes($"{name}={value}\0"));
            }
            Execute(System.Text.Encoding.UTF8.GetBytes(self + "\0"), argv, environment);
        }
        catch (IOException)
        {
            // No /proc to read: the command runs on as it is.
        }
    }

    /// <summary>The NUL-ended strings of a /proc file, each with its NUL.</summary>
    private static List<byte[]> Split(byte[] bytes)
    {
        var parts = new List<byte[]>();
        var start = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] == 0)
            {
                parts.Add(bytes[start..(i + 1)]);
                start = i + 1;
            }
        }
        return parts;
    }

    /// <summary>execve with the strings pinned in place; returns only when it failed.</summary>
    private static unsafe void Execute(byte[] path, List<byte[]> argv, List<byte[]> environment)
    {
        var handles = new List<GCHandle>();
        try
        {
            nint[] Pointers(List<byte[]> strings)
            {
                var pointers = new nint[strings.Count + 1];
                for (var i = 0; i < strings.Count; i++)
                {
                    var handle = GCHandle.Alloc(strings[i], GCHandleType.Pinned);
                    handles.Add(handle);
                    pointers[i] = handle.AddrOfPinnedObject();
                }
                return pointers;
            }
            var args = Pointers(argv);
            var env = Pointers(environment);
            fixed (byte* file = path)
            fixed (nint* a = args)
            fixed (nint* e = env)
            {
                _ = execve(file, a, e);
            }
        }
        finally
        {
            foreach (var handle in handles)
            {
                handle.Free();
            }
        }
    }

    [LibraryImport("libc")]
    private static unsafe partial int execve(byte* path, nint* argv, nint* envp);
}
