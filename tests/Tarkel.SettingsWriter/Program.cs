using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Engine.Tests.Settings;

namespace Tarkel.SettingsWriter;

/// <summary>
/// Saves the two full sets of <see cref="CrashTestSets"/> in turn, each in one batch, to the
/// settings file given as the argument, until it is killed. Prints "writing" once it has saved
/// each set once, so that a kill timed from that line lands among saves even on a busy machine,
/// not in the start-up before the first save; every log line of the settings goes to stderr.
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
        for (long n = 0; ; n++)
        {
            var set = CrashTestSets.Sets[(int)(n % CrashTestSets.Sets.Count)];
            settings.Batch(() => CrashTestSets.Apply(settings, set));
            if (n == CrashTestSets.Sets.Count - 1)
            {
                Console.Out.WriteLine("writing");
                Console.Out.Flush();
            }
        }
    }
}
