using System.Globalization;
using Tarkel.Game.Content;
using Tarkel.Game.Rules;

namespace Tarkel.Desktop.Art;

/// <summary>Writes every card face and back as a PNG, and a contact sheet of them all.</summary>
public static class ArtExport
{
    public const int CardWidth = 250;
    public const int CardHeight = 350;
    public const string ContactSheetName = "contact-sheet.png";

    /// <summary>
    /// Writes the cards and the contact sheet into <paramref name="outDir"/>, creating it if
    /// need be, and returns the paths written.
    /// </summary>
    /// <exception cref="IOException">The folder or a file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static IReadOnlyList<string> WriteAll(string outDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(outDir);
        Directory.CreateDirectory(outDir);
        var cards = Cards();
        var written = new List<string>(cards.Count + 1);
        foreach (var card in cards)
        {
            using var bitmap = SpriteArt.Render(card.Key, CardWidth, CardHeight);
            written.Add(Png.Write(bitmap, Path.Combine(outDir, card.Name + ".png")));
        }
        using var sheet = ContactSheet.Render(cards, Courts());
        written.Add(Png.Write(sheet, Path.Combine(outDir, ContactSheetName)));
        return written;
    }

    /// <summary>The twelve court figures, as the classic red and black deck shows them, a rank to a row.</summary>
    internal static IReadOnlyList<ContactSheet.Entry> Courts() =>
        [.. from rank in Enumerable.Range(11, 3)
            from suit in Enum.GetValues<Suit>()
            let value = CardValues.ValueOf(suit, rank)
            select new ContactSheet.Entry(Sprites.ClassicFace(value).Key, Name("classic", CardFace.FromValue(value), value), false)];

    private static string Name(string prefix, CardFace face, int value) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}-{value:00}-{CardValues.Letter(face.Suit)}-{face.RankText}");

    /// <summary>Every face in both styles and both colourings, a suit to a row, then the backs.</summary>
    internal static IReadOnlyList<ContactSheet.Entry> Cards()
    {
        var cards = new List<ContactSheet.Entry>();
        var styles = new (string, Func<int, bool, Engine.Components.Sprite>)[] { ("classic", Sprites.ClassicFace), ("plain", Sprites.PlainFace) };
        foreach (var fourColour in new[] { false, true })
        {
            foreach (var (style, sprite) in styles)
            {
                var prefix = fourColour ? style + "-fourcolour" : style;
                for (var value = 1; value <= CardValues.Count; value++)
                {
                    var face = CardFace.FromValue(value);
                    cards.Add(new ContactSheet.Entry(sprite(value, fourColour).Key, Name(prefix, face, value), face.Rank == 1));
                }
            }
        }
        for (var index = 0; index < Sprites.BackCount; index++)
        {
            cards.Add(new ContactSheet.Entry(Sprites.Back(index).Key, string.Create(CultureInfo.InvariantCulture, $"back-{index}"), index == 0));
        }
        return cards;
    }
}
