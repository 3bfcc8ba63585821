using Tarkel.Desktop.Audio;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;

namespace Tarkel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var opensWindow = CommandLine.OpensWindow(args);
        if (opensWindow)
        {
            AudioLibraryMessages.QuietPipeWire();
        }
        // First of all, so that a signal while the game starts closes it cleanly; the other commands keep the usual signals.
        using var quit = opensWindow ? QuitSignals.Listen() : null;
        try
        {
            return CommandLine.Run(args, DesktopHost.Play);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the player sees one line, never a stack trace.
            return CommandLine.Fail(e.Message);
        }
    }
}
