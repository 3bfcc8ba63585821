/*
 * Checks the export of card pictures, both the files on disk and the entry lists behind them. Some
 * tests run ArtExport.WriteAll on a temporary folder and compare the returned paths, the contact
 * sheet last, with the directory and the decoded pixels. Others compare the keys of
 * ArtExport.Cards and ArtExport.Courts with those of Sprites, or render the sheet in memory. xUnit
 * makes a new instance for each test, so no two share a folder, and Dispose removes it afterwards.
 */
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Game.Content;

namespace Tarkel.Desktop.Tests.Art;

public sealed class ArtExportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarkel-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that work in memory or expect a refusal leave no folder behind, and
        // Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Writes_every_face_of_both_styles_and_colourings_every_back_and_a_contact_sheet()
    {
        // Neither level of this path exists yet, so WriteAll has to create both.
        var written = ArtExport.WriteAll(Path.Combine(_folder, "new", "folder"));

        var names = written.Select(p => Path.GetFileNameWithoutExtension(p)!).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        foreach (var style in new[] { "classic-", "plain-", "classic-fourcolour-", "plain-fourcolour-" })
        {
            // The digit check tells the styles apart: "classic-fourcolour-01..." also starts with
            // "classic-", but has 'f' at index 8 where "classic-01-c-A" has '0'.
            Assert.Equal(52, names.Count(n => n.StartsWith(style, StringComparison.Ordinal) && char.IsDigit(n[style.Length])));
        }
        Assert.Equal(8, names.Count(n => n.StartsWith("back-", StringComparison.Ordinal)));
        Assert.Equal(208 + 8 + 1, names.Count);
        Assert.Contains("classic-01-c-A", names);
        Assert.Contains("plain-fourcolour-14-d-A", names);
        // The sheet must come last: SkipLast(1) and written[^1] below rely on it.
        Assert.Equal(Path.GetFileNameWithoutExtension(ArtExport.ContactSheetName), names[^1]);
        Assert.Equal(written.Count, Directory.GetFiles(Path.Combine(_folder, "new", "folder")).Length);

        // Every picture differs from every other, except that the four-colour deck keeps the
        // hearts red and the spades black: those faces are the two-colour ones again.
        var pictures = written.SkipLast(1).ToDictionary(p => Path.GetFileNameWithoutExtension(p)!, path =>
        {
            using var card = SKBitmap.Decode(path);
            Assert.Equal((ArtExport.CardWidth, ArtExport.CardHeight), (card.Width, card.Height));
            return Pixels.Hash(card);
        });
        Assert.All(pictures.GroupBy(p => p.Value, p => p.Key), group =>
        {
            // Ordinal order puts digits before letters, so the two-colour name comes first. For
            // "classic-27-h-A" the dash is at 7, the expected partner is
            // "classic-fourcolour-27-h-A", and the third part is the suit, "h".
            var same = group.Order(StringComparer.Ordinal).ToList();
            if (same.Count > 1)
            {
                Assert.Equal(2, same.Count);
                var style = same[0].IndexOf('-', StringComparison.Ordinal);
                Assert.Equal(same[0][..style] + "-fourcolour" + same[0][style..], same[1]);
                Assert.Contains(same[0].Split('-')[2], new[] { "h", "s" });
            }
        });

        using var sheet = SKBitmap.Decode(written[^1]);
        Assert.True(sheet.Width > ArtExport.CardWidth * 8 && sheet.Height > ArtExport.CardHeight * 10);
    }

    [Fact]
    public void The_contact_sheet_shows_every_face_and_back_once()
    {
        var entries = ArtExport.Cards();
        var faces = new[] { false, true }.SelectMany(four => Enumerable.Range(1, 52)
            .SelectMany(v => new[] { Sprites.ClassicFace(v, four).Key, Sprites.PlainFace(v, four).Key }));
        var backs = Enumerable.Range(0, Sprites.BackCount).Select(i => Sprites.Back(i).Key);
        // Both sides are sorted, so the order of the entries is free, but a missing, extra or
        // repeated key fails.
        Assert.Equal(faces.Concat(backs).Order(StringComparer.Ordinal), entries.Select(e => e.Key).Order(StringComparer.Ordinal));
        Assert.Equal(entries.Count, entries.Select(e => e.Name).Distinct().Count());
    }

    [Fact]
    public void Each_file_is_written_new_so_a_link_at_its_name_is_replaced_never_written_through()
    {
        Directory.CreateDirectory(_folder);
        var victim = Path.Combine(_folder, "victim");
        File.WriteAllText(victim, "keep me");
        var linked = new[] { ArtExport.ContactSheetName, "classic-01-c-A.png" };
        // The links must be in place before the export: writing through one would change the
        // victim's text.
        foreach (var name in linked)
        {
            File.CreateSymbolicLink(Path.Combine(_folder, name), victim);
        }

        var written = ArtExport.WriteAll(_folder);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.All(linked, name => Assert.Null(new FileInfo(Path.Combine(_folder, name)).LinkTarget));
        // Comparing the whole directory also catches a temporary file left behind.
        Assert.Equal(written.Append(victim).Order(StringComparer.Ordinal), Directory.GetFiles(_folder).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_contact_sheet_shows_the_twelve_courts_large_below_the_cards()
    {
        var cards = ArtExport.Cards();
        var courts = ArtExport.Courts();
        // The remainder is the rank counted from 0 at the ace, so 10 to 12 are jack, queen and
        // king: values 11 to 13, 24 to 26, 37 to 39 and 50 to 52.
        var values = Enumerable.Range(1, 52).Where(v => (v - 1) % 13 >= 10);
        Assert.Equal(values.Select(v => Sprites.ClassicFace(v).Key).Order(StringComparer.Ordinal), courts.Select(c => c.Key).Order(StringComparer.Ordinal));

        using var sheet = ContactSheet.Render(cards, courts);
        var grid = ContactSheet.GridHeight(cards);
        Assert.Equal(ContactSheet.LargePlace(courts.Count - 1, grid).Y + ContactSheet.LargeHeight + 38, sheet.Height);
        foreach (var index in new[] { 0, courts.Count - 1 })
        {
            // The middle of the card, away from its rounded corners, is the card drawn at the large
            // size, but for a few anti-aliased edge pixels.
            var (x, y) = ContactSheet.LargePlace(index, grid);
            using var card = SpriteArt.Render(courts[index].Key, ContactSheet.LargeWidth, ContactSheet.LargeHeight);
            var differing = 0;
            for (var row = 50; row < ContactSheet.LargeHeight - 50; row++)
            {
                for (var column = 50; column < ContactSheet.LargeWidth - 50; column++)
                {
                    var (a, b) = (card.GetPixel(column, row), sheet.GetPixel(x + column, y + row));
                    // A pixel counts once, when its widest gap in red, green or blue exceeds 8;
                    // alpha is not compared.
                    differing += Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > 8 ? 1 : 0;
                }
            }
            // The allowance is a thousandth of the full card area, though only the inner pixels
            // are counted.
            Assert.True(differing < ContactSheet.LargeWidth * ContactSheet.LargeHeight / 1000, $"{differing} pixels of {courts[index].Name} differ");
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_blank_folder_name_is_refused(string folder) =>
        Assert.Throws<ArgumentException>(() => ArtExport.WriteAll(folder));

    [Fact]
    public void A_folder_that_is_a_file_is_an_io_error()
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, "taken");
        File.WriteAllText(file, "");
        // Assert.Throws wants the exact type, so even a DirectoryNotFoundException, which derives
        // from IOException, would fail here.
        Assert.Throws<IOException>(() => ArtExport.WriteAll(file));
    }
}
