using System.Runtime.InteropServices;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// The C library's environment, which SDL and the libraries it loads read; .NET keeps a copy
/// of its own that they never see.
/// </summary>
internal static partial class NativeEnvironment
{
    /// <summary>Sets <paramref name="name"/> unless the player set it. Call first thing, before other threads read the environment.</summary>
    public static void SetUnlessSet(string name, string value)
    {
        if (OperatingSystem.IsLinux())
        {
            _ = setenv(name, value, 0);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
