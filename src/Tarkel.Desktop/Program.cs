using Tarkel.Desktop.Audio;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;
using Tarkel.Desktop.Platform;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ServerCollector.EnterFor(args);
        // Before any file is opened, so that none takes the number of a closed standard stream.
        var closed = StandardDescriptors.OpenClosedOnes();
        Console.SetOut(StandardStream.Output(closed.Output));
        Console.SetError(StandardStream.Error(closed.Error));
        // The desktop's language, for --help and the window alike (the settings may choose another for the window).
        Texts.System = SystemLocale.Choose(Environment.GetEnvironmentVariable);
        var opensWindow = CommandLine.OpensWindow(args);
        if (opensWindow)
        {
            AudioLibraryMessages.QuietPipeWire();
            ComposeTable.LeaveUnread();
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
