using System.ComponentModel;
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tarkel.Desktop.Speech;

/// <summary>
/// Whether the desktop says its screen reader runs: GNOME's setting screen-reader-enabled, read
/// with gsettings where it is installed, on a thread of its own so that the window never waits
/// for it. A yes is handed to the frame loop as an SDL user event, which wakes it.
/// </summary>
internal static unsafe class ScreenReaderProbe
{
    /// <summary>The event a yes arrives as.</summary>
    public const SDL_EventType Found = SDL_EventType.SDL_EVENT_USER;

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    /// <summary>Asks, unless gsettings is not there; nothing comes of a no, of a failure or of an answer that takes too long.</summary>
    public static void Start()
    {
        if (Environment.GetEnvironmentVariable("PATH") is not { Length: > 0 } path
            || !path.Split(':').Any(folder => Path.IsPathRooted(folder) && File.Exists(Path.Combine(folder, "gsettings"))))
        {
            return;
        }
        new Thread(Ask) { IsBackground = true, Name = "screen reader probe" }.Start();
    }

    /// <summary>Whether gsettings' answer is a yes.</summary>
    public static bool SaysYes(string answer) => answer.Trim() == "true";

    private static void Ask()
    {
        var start = new ProcessStartInfo("gsettings")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in (string[])["get", "org.gnome.desktop.a11y.applications", "screen-reader-enabled"])
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return;
            }
            var answer = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LongestWait))
            {
                process.Kill();
                return;
            }
            if (process.ExitCode == 0 && answer.Wait(LongestWait) && SaysYes(answer.Result))
            {
                var found = new SDL_Event { type = (uint)Found };
                SDL_PushEvent(&found);
            }
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            // No answer: no offer.
        }
    }
}
