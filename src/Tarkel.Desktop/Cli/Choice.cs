using System.CommandLine;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Cli;

/// <summary>Options whose value is one of a few names, taken in any case, with an error that names the option.</summary>
internal static class Choice
{
    /// <summary>An option <paramref name="name"/> whose value is one of <paramref name="names"/>, as written there; the first is the default.</summary>
    public static Option<string> Option(string name, string description, IReadOnlyList<string> names) => new(name)
    {
        Description = description,
        HelpName = string.Join('|', names),
        DefaultValueFactory = _ => names[0],
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            if (names.FirstOrDefault(n => n.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } known)
            {
                return known;
            }
            r.AddError(Texts.Format("cli.error.choice", ("option", name), ("names", string.Join(", ", names)), ("text", text)));
            return names[0];
        },
    };
}
