using SkiaSharp;
using Tarkel.Desktop.Art;

namespace Tarkel.Desktop.Tests.Art;

public sealed class ArtExportTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tarkel-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Writes_every_face_and_back_and_a_contact_sheet()
    {
        var written = ArtExport.WriteAll(Path.Combine(_folder, "new", "folder"));

        var names = written.Select(Path.GetFileName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal(52, names.Count(n => n!.StartsWith("classic-", StringComparison.Ordinal)));
        Assert.Equal(52, names.Count(n => n!.StartsWith("plain-", StringComparison.Ordinal)));
        Assert.Equal(8, names.Count(n => n!.StartsWith("back-", StringComparison.Ordinal)));
        Assert.Contains("classic-01-c-A.png", names);
        Assert.Contains("plain-52-s-K.png", names);
        Assert.Equal(ArtExport.ContactSheetName, names[^1]);
        Assert.Equal(written.Count, Directory.GetFiles(Path.Combine(_folder, "new", "folder")).Length);

        Assert.All(written.SkipLast(1), path =>
        {
            using var card = SKBitmap.Decode(path);
            Assert.Equal((ArtExport.CardWidth, ArtExport.CardHeight), (card.Width, card.Height));
        });
        using var sheet = SKBitmap.Decode(written[^1]);
        Assert.True(sheet.Width > ArtExport.CardWidth * 8 && sheet.Height > ArtExport.CardHeight * 4);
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
        Assert.Throws<IOException>(() => ArtExport.WriteAll(file));
    }
}
