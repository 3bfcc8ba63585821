using Tarkel.Desktop.Cli;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Tests.Localisation;

/// <summary>The options' words in --help follow the language in force; the option names never do.</summary>
public sealed class CommandLineLanguageTests
{
    [Fact]
    public void The_help_describes_the_options_in_the_language_in_force()
    {
        using var german = Texts.Use(Languages.Find("de")!);
        var root = CommandLine.Build(_ => 0);

        Assert.Equal("Tarkel: ein Kartenspiel für eine Person gegen drei Computerspieler.", root.Description);
        Assert.Equal("Kein Ton.", root.Options.Single(o => o.Name == "--mute").Description);
        Assert.Equal("Zu spielende Runden, 1 bis 1000000000.", root.Subcommands.Single(c => c.Name == "simulate").Options.Single(o => o.Name == "--rounds").Description);
    }
}
