using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;

namespace Tarkel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // First of all, so that a signal while the game starts closes it cleanly; the other commands keep the usual signals.
        using var quit = CommandLine.OpensWindow(args) ? QuitSignals.Listen() : null;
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
