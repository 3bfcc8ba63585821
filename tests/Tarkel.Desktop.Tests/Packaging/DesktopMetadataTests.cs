/*
 * Compares the packaging files that lie beside the test binaries with the constants of
 * AppIdentity, and exports the icons to check their paths and sizes. A change to the identifier,
 * name or version must therefore be made in those files too.
 */
using System.Xml.Linq;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Platform;

namespace Tarkel.Desktop.Tests.Packaging;

/// <summary>
/// The desktop entry, the AppStream metadata, the icons and the window share one identifier,
/// so that a desktop matches the running window to its entry and icon; and the metadata's
/// newest release is the version the build gives the program.
/// </summary>
public sealed class DesktopMetadataTests : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "packaging");
    /// <summary>
    /// xunit makes a new instance for each test, so each has a folder name of its own. Only the
    /// icon test creates the folder, hence the check in Dispose.
    /// </summary>
    private readonly string _out = Path.Combine(Path.GetTempPath(), "tarkel-icons-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_out))
        {
            Directory.Delete(_out, recursive: true);
        }
    }

    [Fact]
    public void The_desktop_entry_is_named_for_the_app_and_launches_and_matches_its_window()
    {
        // Group headers and other lines without "=" are dropped, and the rest are cut at the first
        // "=", so a value may hold more of them. A key that appears twice makes ToDictionary
        // throw.
        var entry = File.ReadAllLines(Path.Combine(Folder, AppIdentity.Id + ".desktop"))
            .Where(l => l.Contains('=', StringComparison.Ordinal))
            .ToDictionary(l => l[..l.IndexOf('=', StringComparison.Ordinal)], l => l[(l.IndexOf('=', StringComparison.Ordinal) + 1)..]);
        Assert.Equal(("tarkel", AppIdentity.Id, AppIdentity.Id, AppIdentity.Name), (entry["Exec"], entry["Icon"], entry["StartupWMClass"], entry["Name"]));
    }

    [Fact]
    public void The_metadata_names_the_app_its_entry_and_icon_and_this_version_as_newest_release()
    {
        var component = XDocument.Load(Path.Combine(Folder, AppIdentity.Id + ".metainfo.xml")).Root!;
        Assert.Equal(AppIdentity.Id, component.Element("id")?.Value);
        Assert.Equal(AppIdentity.Id + ".desktop", component.Element("launchable")?.Value);
        Assert.Equal(AppIdentity.Id, component.Element("icon")?.Value);
        // The first release in document order counts as the newest, so a new one has to go on top.
        var newest = component.Element("releases")?.Elements("release").FirstOrDefault();
        Assert.Equal(AppIdentity.Version, newest?.Attribute("version")?.Value);
    }

    [Fact]
    public void The_version_is_the_builds_own_without_a_commit_suffix() =>
        Assert.Matches(@"^\d+\.\d+\.\d+$", AppIdentity.Version);

    [Fact]
    public void The_icons_are_written_at_every_theme_size_in_the_theme_layout()
    {
        var written = IconExport.WriteAll(_out);

        // Zip stops at the shorter list, so without this a missing icon would go unnoticed. The
        // paths must come back in the order of Sizes.
        Assert.Equal(IconExport.Sizes.Count, written.Count);
        foreach (var (size, path) in IconExport.Sizes.Zip(written))
        {
            Assert.Equal(Path.Combine(_out, "icons", "hicolor", $"{size}x{size}", "apps", AppIdentity.Id + ".png"), path);
            using var icon = SkiaSharp.SKBitmap.Decode(path);
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
        // The loop takes its sizes from the list itself and would pass on a shortened one.
        Assert.Contains(16, IconExport.Sizes);
        Assert.Contains(512, IconExport.Sizes);
    }
}
