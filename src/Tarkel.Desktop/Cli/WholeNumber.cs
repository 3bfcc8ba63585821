using System.CommandLine.Parsing;
using System.Globalization;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Cli;

/// <summary>Option values that are one whole number within a range, with an error a player can read.</summary>
internal static class WholeNumber
{
    /// <summary>The option's number, or null after adding an error that names the option and the range.</summary>
    public static int? Parse(ArgumentResult result, int min, int max)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
        {
            return value;
        }
        var option = result.Parent is OptionResult parent ? parent.Option.Name : "the option";
        result.AddError((min, max) == (int.MinValue, int.MaxValue)
            ? Texts.Format("cli.error.wholeNumber", ("option", option), ("text", text))
            : Texts.Format("cli.error.wholeNumberRange", ("option", option), ("min", min.ToString(CultureInfo.InvariantCulture)),
                ("max", max.ToString(CultureInfo.InvariantCulture)), ("text", text)));
        return null;
    }
}
