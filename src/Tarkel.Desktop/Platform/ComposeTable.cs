namespace Tarkel.Desktop.Platform;

/// <summary>
/// The game reads keys, never typed text, yet SDL opens X's input method as the video starts,
/// and X's built-in one reads the whole compose table of the locale (5,700 lines for UTF-8) a
/// character at a time: a tenth of the time to the first frame. An empty table is named
/// instead, unless the player named one of their own.
/// </summary>
internal static class ComposeTable
{
    public static void LeaveUnread() => NativeEnvironment.SetUnlessSet("XCOMPOSEFILE", "/dev/null");
}
