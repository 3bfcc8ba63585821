/*
 * Draws a dealt game in windows of several shapes and checks that its parts fit together.
 * DrawDealtTable does the common work: it opens a window, deals from a fixed seed, lets the test
 * arrange the scene, draws one frame and counts the pixels outside the table. The tests then judge
 * that count or the bounds of the scene's objects, with text measured by Skia.
 */
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game;
using Tarkel.Game.Content;
using Tarkel.Game.Popups;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using static SDL.SDL3;

namespace Tarkel.Desktop.Tests.Rendering;

/// <summary>
/// The dealt table drawn by the real renderer into windows of many shapes on SDL's offscreen
/// driver: the felt reaches every edge, and every name plate holds its text on one line.
/// </summary>
[Collection("SDL")]
public sealed unsafe class TableScreenshotTests : IDisposable
{
    /// <summary>
    /// SDL reads the hint when its video part starts, so it must be set before a window is created.
    /// It holds for the whole process; the shared collection keeps its test classes from running at
    /// the same time.
    /// </summary>
    public TableScreenshotTests() => SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

    public void Dispose() => SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);

    public static TheoryData<int, int> Windows => new()
    {
        { 540, 960 }, { 1080, 1920 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1440 }, { 3840, 2160 }, { 1000, 1000 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_table_covers_the_window_and_the_name_plates_hold_their_text(int width, int height)
    {
        var (barPixels, game) = DrawDealtTable(width, height);

        Assert.Equal(0, barPixels);
        var measure = new SkiaTextMeasure();
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            var plate = game.Find($"seat{seat}");
            // Children without a label, or with an empty one, have no text to hold and are passed
            // over.
            foreach (var label in plate.Children.Where(c => c.Get<TextLabel>() is { Text.Length: > 0 }))
            {
                var text = label.Require<TextLabel>();
                Assert.Equal(1, measure.LineCount(text.Text, text.FontSize, text.Bold, label.Size.X));
                var (l, b, r, t) = label.Bounds;
                var (pl, pb, pr, pt) = plate.Bounds;
                // Bounds run with y up: the bottom is the smaller number and the top the larger.
                Assert.True(l >= pl && r <= pr && b >= pb && t <= pt, $"'{text.Text}' stays on the plate of seat {seat} at {width}x{height}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pair_panel_covers_no_row_and_no_name_plate_and_holds_its_text(int width, int height)
    {
        // The arrangement runs after the deal and before the frame is drawn, so the panel is on
        // the table both in the picture and in the bounds checked below.
        var (_, game) = DrawDealtTable(width, height, manager =>
        {
            manager.closeAdPanel();
            manager.ShowAtCentre(TableTags.PairPanel);
        }, "pairs");

        var plate = game.Find("pairPlate");
        var manager = game.Scene.FindComponent<GameManager>()!;
        foreach (var covered in manager.cards.Concat(Enumerable.Range(1, Seats.Count).Select(seat => game.Find($"seat{seat}"))))
        {
            Assert.False(Overlap(plate, covered), $"the pair panel covers {covered.Name} at {width}x{height}");
        }
        // Drawn with the real faces, the title keeps to one line and every text to its box.
        var measure = new SkiaTextMeasure();
        Assert.Equal(1, LineCount(measure, game.Find("pairTitle")));
        // Walks the whole tree under the plate, so nested labels are checked as well. A text may
        // wrap here, as long as its lines together are no higher than its box.
        foreach (var label in plate.SelfAndDescendants().Where(o => o.Get<TextLabel>() is { Text.Length: > 0 }))
        {
            var text = label.Require<TextLabel>();
            Assert.True(TextLayout.Height(LineCount(measure, label), text.FontSize) <= label.Size.Y, $"'{text.Text}' fits its box at {width}x{height}");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_popup_over_a_name_plate_holds_its_text_on_its_pill(int width, int height)
    {
        var (_, game) = DrawDealtTable(width, height, manager =>
        {
            manager.closeAdPanel();
            for (var seat = 1; seat <= Seats.Count; seat++)
            {
                // One popup is put on each seat. The game takes no step between this and the
                // checks, so the popups are measured as they were created.
                FloatingTextController.CreateFloatingText(GameManager.TurnPassedText, manager.Element(TableTags.SeatLabel(seat)));
            }
        }, "popups");

        foreach (var text in game.Scene.AllObjects().Where(o => o.Name == "FloatingText"))
        {
            var label = text.Require<TextLabel>();
            var lines = label.Text.Split('\n');
            using var font = new SkiaSharp.SKFont(Tarkel.Desktop.Art.Fonts.Bold, label.FontSize);
            // For example, a pill 400 by 100 has 300 of straight middle.
            var widest = lines.Max(line => font.MeasureText(line));
            // The pill's round ends are half its height across: the text keeps to its straight middle.
            var straight = text.Size.X - text.Size.Y;
            Assert.True(widest <= straight, $"'{label.Text}' is {widest} wide on a pill with {straight} straight at {width}x{height}");
            Assert.True(TextLayout.Height(lines.Length, label.FontSize) <= text.Size.Y, $"'{label.Text}' is taller than its pill at {width}x{height}");
        }
    }

    [Fact]
    public void Past_the_widest_shape_the_window_shows_bars_beside_the_table()
    {
        // 3 : 1 lies beyond the widest shape the table takes, so part of the width has to stay
        // empty.
        var (barPixels, _) = DrawDealtTable(3000, 1000);

        Assert.True(barPixels > 0, "a window wider than 2.4 : 1 is letterboxed");
    }

    /// <summary>
    /// Draws the table, dealt, in a window of the size, and measures the window pixels left to
    /// bars: the output less the rectangle the canvas is presented in.
    /// </summary>
    private static (int BarPixels, HeadlessRuntime Game) DrawDealtTable(int width, int height, Action<GameManager>? arrange = null, string shot = "table")
    {
        // The window and its textures are gone when the method returns. The game holds no part of
        // the renderer's work that the tests need, so its objects can still be measured.
        using var window = SdlWindow.Create(new LaunchOptions { Window = new Size2(width, height) }, out var error) ?? throw new InvalidOperationException(error);
        using var textures = new TextureCache(window.Renderer);
        // The runtime takes its screen size from the window's canvas, so the layout follows the
        // shape of the window. The fixed seed makes the deal the same in each run.
        var game = new HeadlessRuntime(seed: 2, width: window.Canvas.Width, height: window.Canvas.Height);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Game);
        // Lets the game clock run until the cards lie on the table; scenes must be registered
        // before the boot and booted before this.
        game.RunFor(3.5);
        arrange?.Invoke(game.Scene.FindComponent<GameManager>()!);

        var shown = window.Frame;
        new SceneRenderer(window.Renderer, textures).Draw(game.Runtime, shown);
        int w, h;
        Assert.True(SDL_GetRenderOutputSize(window.Renderer, &w, &h), SDL_GetError());
        // A folder in TARKEL_SHOTS keeps the pictures, to be looked at.
        if (Environment.GetEnvironmentVariable("TARKEL_SHOTS") is { Length: > 0 } folder)
        {
            // SaveScreenshot returns null on success and otherwise a text that tells the problem.
            // The name holds the shot and the size, so the cases do not overwrite one another.
            Assert.Null(window.SaveScreenshot(Path.Combine(folder, $"{shot}-{width}x{height}.png")));
        }
        // A table of 2400 by 1000 in a window of 3000 by 1000 leaves 600,000 pixels to the bars.
        return ((w * h) - (shown.Width * shown.Height), game);
    }

    private static int LineCount(SkiaTextMeasure measure, SceneObject label)
    {
        var text = label.Require<TextLabel>();
        return measure.LineCount(text.Text, text.FontSize, text.Bold, label.Size.X);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: one that ends at 100 is
    /// clear of one that starts at 100.
    /// </summary>
    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var (al, ab, ar, at) = a.Bounds;
        var (bl, bb, br, bt) = b.Bounds;
        return al < br && bl < ar && ab < bt && bb < at;
    }
}
