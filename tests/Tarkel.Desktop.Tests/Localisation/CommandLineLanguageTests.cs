/*
 * Runs the real command line in a chosen language and compares its help, errors and exit codes
 * with the expected words. Texts.Use puts a language in force, and each test holds it in a using
 * until its checks are done. Most tests go through the Run helper, which swaps the console's
 * writers for the length of one call. Those writers belong to the whole process, so the tests
 * share the "Console" collection and do not run beside others in it.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Hosting;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Tests.Localisation;

/// <summary>The command line in the language in force: --help, our own errors and System.CommandLine's; the option names never change.</summary>
[Collection("Console")]
public sealed class CommandLineLanguageTests
{
    [Fact]
    public void The_help_describes_the_options_in_the_language_in_force()
    {
        // The language must be in force before Build, since the descriptions are read from the
        // tree it returns.
        using var german = Texts.Use(Languages.Find("de")!);
        var root = CommandLine.Build(_ => 0);

        Assert.Equal("Tarkel: ein Kartenspiel für eine Person gegen drei Computerspieler.", root.Description);
        Assert.Equal("Kein Ton.", root.Options.Single(o => o.Name == "--mute").Description);
        Assert.Equal("Zu spielende Runden, 1 bis 1000000000.", root.Subcommands.Single(c => c.Name == "simulate").Options.Single(o => o.Name == "--rounds").Description);
    }

    /// <summary>Ours, and the library's (its French puts a no-break space before a colon): those its resources translate, and those they leave in English, which we give.</summary>
    [Theory]
    [InlineData("de", "tarkel: --window erwartet BxH, jede Seite 1 bis 16384, etwa 540x960; angegeben: 'x'. (siehe --help)", "--window", "x")]
    [InlineData("fr", "tarkel: --rounds attend un nombre entier de 1 à 1000000000 ; reçu : '0'. (voir --help)", "simulate", "--rounds", "0")]
    [InlineData("es", "tarkel: --scene espera Menu, Game, Help, GameSettings, Statistics (en mayúsculas o minúsculas); se dio 'Casino'. (consulta --help)", "--scene", "Casino")]
    [InlineData("pt-BR", "tarkel: --seed vem depois de simulate: tarkel simulate --seed … (veja --help)", "--seed", "5", "simulate")]
    [InlineData("de", "tarkel: Befehl oder Argument '--bogus' nicht erkannt. (siehe --help)", "--bogus")]
    [InlineData("fr", "tarkel: Argument obligatoire manquant pour l'option\u00A0: '--rounds'. (voir --help)", "simulate", "--rounds")]
    [InlineData("de", "tarkel: Die Option '--out' ist erforderlich. (siehe --help)", "art")]
    [InlineData("pt-BR", "tarkel: A opção '--seed' espera um único argumento, mas 2 foram fornecidos. (veja --help)", "--seed", "1", "--seed", "2")]
    [InlineData("fr", "tarkel: L'option --version ne peut pas être combinée avec d'autres arguments. (voir --help)", "--version", "--mute")]
    [InlineData("en", "tarkel: Option '--out' is required. (see --help)", "art")]
    [InlineData("en", "tarkel: --version option cannot be combined with other arguments. (see --help)", "--version", "--mute")]
    public void A_bad_command_line_is_told_in_the_language_in_force_with_exit_code_2(string code, string line, params string[] args)
    {
        using var language = Texts.Use(Languages.Find(code)!);
        // The values after the first two in each row are gathered into args. The default play
        // returns 0, so the usage exit code can only come from the command line's own handling.
        var (exit, output, error) = Run(args);
        // Standard output must stay empty, and as TrimEnd takes off just the end, the error must
        // be this one line and nothing more.
        Assert.Equal((CommandLine.UsageError, "", line), (exit, output, error.TrimEnd()));
    }

    /// <summary>
    /// The gaps in the --out rows are part of the check. The English "(REQUIRED)" is followed by
    /// two spaces, so a shorter word needs more to keep the description in its column: "(PFLICHT)"
    /// is one letter shorter and takes three, "(REQUIS)" is two shorter and takes four.
    /// </summary>
    [Theory]
    [InlineData("de", "Beschreibung:", "art [Optionen]", "--out <out> (PFLICHT)   Ordner", "Hilfe und Aufrufinformationen anzeigen")]
    [InlineData("fr", "Description :", "Utilisation\u00A0:", "--out <out> (REQUIS)    Dossier", "Afficher l'aide et l'utilisation")]
    [InlineData("pt-BR", "Descrição:", "art [opções]", "--out <out> (EXIGIDO)   Pasta", "Mostrar ajuda e informações de uso")]
    public void The_libraries_own_words_in_the_help_follow_the_language_and_keep_its_columns(string code, params string[] shown)
    {
        using var language = Texts.Use(Languages.Find(code)!);
        var (exit, help, _) = Run(["art", "--help"]);
        Assert.Equal(0, exit);
        foreach (var text in shown)
        {
            Assert.Contains(text, help, StringComparison.Ordinal);
        }
        // A translated marker could be added while the English one stayed, which the checks above
        // would not notice.
        Assert.DoesNotContain("REQUIRED", help, StringComparison.Ordinal);
    }

    [Fact]
    public void A_default_in_the_help_is_named_in_the_language_in_force()
    {
        using var german = Texts.Use(Languages.Find("de")!);
        var (_, help, _) = Run(["simulate", "--help"]);
        // The number comes from the option's default and only the word before it is translated, so
        // a new default for --rounds has to be changed here too.
        Assert.Contains("[Vorgabe: 1000]", help, StringComparison.Ordinal);
        Assert.Contains("simulate [Optionen]", help, StringComparison.Ordinal);
    }

    [Fact]
    public void The_English_help_is_the_libraries_own()
    {
        // English is put in force explicitly, so that the result does not hang on the language in
        // force when the test starts.
        using var english = Texts.Use(Languages.English);
        var (_, help, _) = Run(["art", "--help"]);
        // The help ends its lines as the platform does, so the line ends are made alike before the
        // comparison.
        Assert.StartsWith("Description:\n", help.ReplaceLineEndings("\n"), StringComparison.Ordinal);
        Assert.Contains("art [options]", help, StringComparison.Ordinal);
        Assert.Contains("--out <out> (REQUIRED)  Folder", help, StringComparison.Ordinal);
        Assert.Contains("Show help and usage information", help, StringComparison.Ordinal);
    }

    /// <summary>A language added to the game and not to SatelliteResourceLanguages would leave the library's words English.</summary>
    [Fact]
    public void The_build_takes_in_the_libraries_words_in_every_language_of_the_game() =>
        Assert.All(Languages.All.Skip(1), language =>
            Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, language.Code, "System.CommandLine.resources.dll")), language.Code));

    [Theory]
    [InlineData("de", "--data-dir", "tarkel: --data-dir FILE: das ist eine Datei, kein Ordner (siehe --help)")]
    [InlineData("fr", "art", "tarkel: --out FILE/sub: FILE est un fichier, pas un dossier (voir --help)")]
    [InlineData("en", "--data-dir", "tarkel: --data-dir FILE: it is a file, not a folder (see --help)")]
    public void A_folder_that_cannot_be_made_is_told_in_the_language_in_force(string code, string option, string line)
    {
        using var language = Texts.Use(Languages.Find(code)!);
        // GetTempFileName creates the file, so its path is taken: no folder can be made there, nor
        // any beneath it.
        var file = Path.GetTempFileName();
        try
        {
            // The "art" row asks for a folder beneath the file and the others name the file
            // itself, which covers a blocked parent as well as a blocked target.
            string[] args = option == "art" ? ["art", "--out", file + "/sub"] : [option, file];
            // DesktopHost.Play replaces the default that merely returns 0, so a launch with
            // --data-dir runs the real host.
            var (exit, _, error) = Run(args, DesktopHost.Play);
            Assert.Equal((CommandLine.UsageError, line.Replace("FILE", file, StringComparison.Ordinal)), (exit, error.TrimEnd()));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Runs one command line and returns its exit code with all it wrote to both streams. Without a
    /// play function, a launch does nothing and returns 0.
    /// </summary>
    private static (int Code, string Output, string Error) Run(string[] args, Func<LaunchOptions, int>? play = null)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        // The writers are saved before they are replaced, and put back in the finally even when
        // the run throws; otherwise later tests would write into these buffers.
        var (originalOut, originalError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            var code = CommandLine.Run(args, play ?? (_ => 0));
            return (code, output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(originalOut);
            Console.SetError(originalError);
        }
    }
}
