using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Tests.Settings;

namespace Tarkel.SettingsWriter;

/// <summary>
/// Saves the two full sets of <see cref="CrashTestSets"/> in turn, each in one batch, to the
/// settings file given as the argument, until it is killed. Prints "writing" once it has loaded
/// the file; every log line of the settings goes to stderr.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Tarkel.SettingsWriter <settings file>");
            return 2;
        }

        var log = new Log();
        log.LineWritten += Console.Error.WriteLine;
        var settings = new FileSettings(args[0], log);
        Console.Out.WriteLine("writing");
        Console.Out.Flush();
        for (long n = 0; ; n++)
        {
            var set = CrashTestSets.Sets[(int)(n % CrashTestSets.Sets.Count)];
            settings.Batch(() => CrashTestSets.Apply(settings, set));
        }
    }
}
