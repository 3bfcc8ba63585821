/*
 * Holds the manual page against the command tree that CommandLine.Build returns. Both sides are
 * turned into "names: text" lines, so a changed description, alias or option has to be changed on
 * the page as well. The last test feeds ManPage.Parse a small page of its own, to check the reader
 * by itself.
 */
using System.CommandLine;
using Tarkel.Desktop.Cli;

namespace Tarkel.Desktop.Tests.Packaging;

/// <summary>The manual page lists every option and command with the program's own --help text.</summary>
public class ManPageTests
{
    private static readonly RootCommand Root = CommandLine.Build(_ => 0);

    /// <summary>
    /// The empty string stands for the root command, as it does in ManPage.Entry.Command.
    /// </summary>
    public static TheoryData<string> Commands() => ["", .. Root.Subcommands.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Commands))]
    public void Every_option_of_a_command_is_on_the_page_with_the_help_text_and_no_other(string command)
    {
        var symbol = command == "" ? Root : Root.Subcommands.Single(c => c.Name == command);
        // Both sides are sorted, so the order of options on the page is free, but the names within
        // one tag must follow the order that Names gives.
        var help = symbol.Options.Where(o => !o.Hidden).Select(o => $"{Names(o)}: {o.Description}").Order(StringComparer.Ordinal);
        var page = ManPage.Load().Options.Where(e => e.Command == command).Select(e => $"{e.Names}: {e.Text}").Order(StringComparer.Ordinal);
        Assert.Equal(help, page);
    }

    [Fact]
    public void Every_command_is_on_the_page_with_its_help_text()
    {
        var help = Root.Subcommands.Where(c => !c.Hidden).ToDictionary(c => c.Name, c => c.Description ?? "");
        Assert.Equal(help, ManPage.Load().Commands);
    }

    [Fact]
    public void The_reader_takes_tags_and_text_through_the_font_changes_and_escapes()
    {
        var page = ManPage.Parse(
        [
            ".SH OPTIONS", ".TP", ".BI \\-\\-seed \" N\"", "Seed, a", "whole \\fBnumber\\fR.", ".TP", ".B \\-?, \\-h, \\-\\-help", "Help",
            ".SH COMMANDS", ".SS art", "Write art.", ".TP", ".BI \\-\\-out \" DIR\"", "Folder\\&.",
            ".SH KEYS", ".TP", ".B F11", "Fullscreen.",
        ]);
        // The argument names "N" and "DIR" are dropped, the two text lines of --seed are joined by
        // a space, and F11 is left out because its section is KEYS.
        Assert.Equal(
            [new("", "--seed", "Seed, a whole number."), new("", "-?, -h, --help", "Help"), new("art", "--out", "Folder.")],
            page.Options);
        Assert.Equal("Write art.", Assert.Single(page.Commands).Value);
    }

    /// <summary>The names as --help shows them, the shortest first; the Windows-style "/h" forms are not shown there.</summary>
    private static string Names(Option option) =>
        string.Join(", ", option.Aliases.Append(option.Name).Where(n => !n.StartsWith('/')).Distinct().OrderBy(n => n.Length).ThenBy(n => n, StringComparer.Ordinal));
}
