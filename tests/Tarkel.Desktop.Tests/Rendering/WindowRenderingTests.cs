/*
 * Draws the menu through the real window, texture cache and scene renderer, and checks both the
 * cost of a frame and its look. The constructor sets up these parts and steps the game once; each
 * test then changes the scene, calls Draw and reads either the counters or the pixels. RasterCount
 * is the running total of rasters made, Count is how many are held now, and PixelsDrawn belongs to
 * the latest frame. PixelAt reads the frame last drawn, so Draw must come before it.
 */
using SkiaSharp;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game;
using Tarkel.Game.Scenes;
using Tarkel.TestSupport;
using static SDL.SDL3;

namespace Tarkel.Desktop.Tests.Rendering;

/// <summary>The real window code on SDL's offscreen video driver: no display needed.</summary>
[Collection("SDL")]
public sealed unsafe class WindowRenderingTests : IDisposable
{
    private readonly SdlWindow _window;
    private readonly TextureCache _textures;
    private readonly SceneRenderer _renderer;
    private readonly HeadlessRuntime _game = new();

    public WindowRenderingTests()
    {
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        // The canvas is fixed at 1080 by 1920 units whatever the window's size; PixelAt relies on
        // these numbers.
        _window = SdlWindow.Create(new LaunchOptions { Canvas = new Size2(1080, 1920) }, out var error) ?? throw new InvalidOperationException(error);
        // The cache makes its textures with the window's renderer, so the window must exist first.
        _textures = new TextureCache(_window.Renderer);
        _renderer = new SceneRenderer(_window.Renderer, _textures);
        GameScenes.Register(_game.Runtime, GameConfig.Default);
        _game.Runtime.Boot(GameScenes.Menu);
        _game.Step();
    }

    public void Dispose()
    {
        // Textures belong to the window's renderer and go before it; the hint is reset last.
        _textures.Dispose();
        _window.Dispose();
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
    }

    [Fact]
    public void An_unchanged_scene_is_redrawn_from_cached_textures()
    {
        Draw();
        var first = _textures.RasterCount;
        Assert.True(first > 5, "the menu should need several rasters");

        Draw();
        Draw();
        Assert.Equal(first, _textures.RasterCount);

        _game.Find("title").Require<TextLabel>().Text = "Tarkel!";
        Draw();
        // Only the title's raster is made anew; the others are still served from the cache.
        Assert.Equal(first + 1, _textures.RasterCount);

        // The colour is part of the raster, so no colour is mixed in as it is copied.
        _game.Find("title").Require<TextLabel>().Color = new Color(10, 20, 30);
        Draw();
        Assert.Equal(first + 2, _textures.RasterCount);
    }

    [Fact]
    public void A_fade_draws_from_one_raster_and_a_steady_alpha_is_baked_into_its_own()
    {
        var title = _game.Find("title").Require<TextLabel>();
        Draw();
        var first = _textures.RasterCount;

        for (var frame = 1; frame <= 10; frame++)
        {
            // Alpha falls from 0.95 to 0.5 and differs in each frame. It is applied as the raster
            // is copied, so the count stays put.
            title.Color = title.Color.WithAlpha(1f - (frame / 20f));
            Draw();
        }
        Assert.Equal(first, _textures.RasterCount);

        // Alpha now rests at 0.5. Within three equal frames the renderer takes it as steady and
        // makes one raster with the alpha in it.
        Draw();
        Draw();
        Draw();
        Assert.Equal(first + 1, _textures.RasterCount);
    }

    [Fact]
    public void The_software_renderer_draws_again_only_what_changed()
    {
        // Drawing only what changed is expected of this renderer, so the test first makes sure
        // that it has it.
        Assert.Equal("software", SDL_GetRendererName(_window.Renderer));
        Draw();
        // The first frame has nothing before it to compare with and is drawn whole, which gives
        // the measure for the later ones.
        var whole = _renderer.PixelsDrawn;
        Draw();
        Assert.Equal(0, _renderer.PixelsDrawn);

        _game.Find("title").Require<TextLabel>().Text = "Tarkel!";
        Draw();
        // At least something must be drawn for the new title, but no more than a fifth of the
        // whole frame.
        Assert.InRange(_renderer.PixelsDrawn, 1, whole / 5);

        // After this the renderer no longer builds on the last frame, so the next one is drawn
        // whole although the scene stands still.
        _renderer.Invalidate();
        Draw();
        Assert.Equal(whole, _renderer.PixelsDrawn);
    }

    [Fact]
    public void An_opaque_plain_ground_over_the_canvas_hides_what_lies_below_and_needs_no_raster()
    {
        Draw();
        Assert.True(_textures.Count > 5, "the menu should need several rasters");

        var (w, h) = (_game.Runtime.ScreenWidth, _game.Runtime.ScreenHeight);
        // Position is the centre of an object, so half the screen with the full size covers the
        // canvas exactly.
        var ground = new SceneObject("ground") { Position = new System.Numerics.Vector3(w / 2f, h / 2f, 0), Size = new System.Numerics.Vector2(w, h) };
        ground.Add(new Image(Tarkel.Game.Content.Sprites.Solid) { Tint = new Color(6, 12, 10) });
        _game.Scene.AddOverlay(ground);
        // Several frames give the cache time to let go of rasters that are no longer drawn.
        for (var frame = 0; frame < 5; frame++)
        {
            Draw();
        }

        // Zero shows two things: the hidden menu holds no textures any more, and the ground is
        // filled without one.
        Assert.Equal(0, _textures.Count);
        Assert.Equal((6f, 12f, 10f), PixelAt(new System.Numerics.Vector2(w / 2f, h / 2f)));
    }

    [Fact]
    public void Redrawing_cached_textures_allocates_nothing()
    {
        // The first frames make the rasters and grow the buffers; only after them can a frame be
        // free of allocation.
        Draw();
        Draw();

        var allocated = SteadyAllocation.Read(() =>
        {
            // This counter sees the current thread only, so work on other threads does not disturb
            // it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            Draw();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }, bytes => bytes == 0);

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_new_pixel_scale_rasterises_again_and_frees_the_old_rasters_at_once()
    {
        Draw();
        var (first, held) = (_textures.RasterCount, _textures.Count);
        // Only the scale changes. Each raster is needed once more at the new size, so the total
        // doubles, while the number held stays the same.
        _renderer.Draw(_game.Runtime, _window.Frame with { Scale = 2 * _window.Frame.Scale });
        Assert.Equal(2 * first, _textures.RasterCount);
        // An idle scene may draw no other frame: the old size's rasters go with this one.
        Assert.Equal(held, _textures.Count);
    }

    [Fact]
    public void A_screenshot_holds_the_drawn_menu()
    {
        Draw();
        var path = Path.Combine(Path.GetTempPath(), $"tarkel-shot-{Guid.NewGuid():N}.png");
        try
        {
            Assert.Null(_window.SaveScreenshot(path));
            Assert.True(new FileInfo(path).Length > 20_000, "a drawn menu compresses to more than a blank screen");
            using var picture = SKBitmap.Decode(path);
            int w, h;
            Assert.True(SDL_GetRenderOutputSize(_window.Renderer, &w, &h), SDL_GetError());
            // The picture has the size of the renderer's output in pixels, not of the canvas.
            Assert.Equal((w, h), (picture.Width, picture.Height));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_screenshot_never_writes_through_what_lies_at_its_name()
    {
        Draw();
        var folder = Directory.CreateTempSubdirectory("tarkel-shot-").FullName;
        try
        {
            var victim = Path.Combine(folder, "victim");
            File.WriteAllText(victim, "keep me");
            var path = Path.Combine(folder, "screenshot.png");
            // The screenshot's name is now a link to the other file; writing through it would
            // overwrite that file's text.
            File.CreateSymbolicLink(path, victim);

            // A text instead of null means that the save was refused and says why.
            Assert.NotNull(_window.SaveScreenshot(path));
            Assert.Equal("keep me", File.ReadAllText(victim));
            // The link itself must also survive, neither removed nor replaced by a picture.
            Assert.Equal(victim, new FileInfo(path).LinkTarget);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_window_one_pixel_high_saves_no_empty_picture_and_says_why()
    {
        // A window of its own, since squashing the shared one would not be limited to this check.
        using var flat = SdlWindow.Create(new LaunchOptions(), out var error) ?? throw new InvalidOperationException(error);
        // As a window manager may squash it, below the minimum the game asks for.
        var window = SDL_GetRenderWindow(flat.Renderer);
        // The minimum has to go first, or SDL would hold the height at it and the window would not
        // shrink to one row.
        SDL_SetWindowMinimumSize(window, 0, 0);
        SDL_SetWindowSize(window, 540, 1);
        SDL_RenderClear(flat.Renderer);
        var path = Path.Combine(Path.GetTempPath(), $"tarkel-shot-{Guid.NewGuid():N}.png");

        var problem = flat.SaveScreenshot(path);

        // A successful save returns null, which fails this check too.
        Assert.StartsWith("the window shows no picture", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_button_under_the_pointer_is_lighter_in_its_own_colours_inside_a_warm_edge()
    {
        var play = _game.Find("playBtn");
        var inside = new System.Numerics.Vector2(play.Bounds.Left + 30, play.Position.Y);
        // With y up, 4 above the top is just outside the button, where the glow can show and
        // otherwise the felt does.
        var edge = new System.Numerics.Vector2(play.Position.X, play.Bounds.Top + 4);
        Draw();
        var (before, felt) = (PixelAt(inside), PixelAt(edge));

        _game.Runtime.Input.Move(inside);
        // The pointer's move takes effect in the game's next step, and shows only in the frame
        // drawn after it.
        _game.Step();
        Draw();
        var (lit, warm) = (PixelAt(inside), PixelAt(edge));

        Assert.True(lit.R >= before.R && lit.G >= before.G && lit.B >= before.B && lit.R + lit.G + lit.B > before.R + before.G + before.B + 12,
            $"lighter, never darker: {before} to {lit}");
        // Lightening all channels by one factor keeps their ratios: 100, 50, 25 to 120, 60, 30
        // leaves 0.5 and 0.25. The margin of 0.06 allows for rounding.
        Assert.Equal(before.G / before.R, lit.G / lit.R, 0.06f);
        Assert.Equal(before.B / before.R, lit.B / lit.R, 0.06f);
        Assert.True(warm.R > felt.R + 40 && warm.R > warm.B + 40, $"a warm edge: {felt} to {warm}");
    }

    [Fact]
    public void A_glowing_image_keeps_its_own_colours_inside_a_warm_edge_as_strong_as_its_glow()
    {
        var play = _game.Find("playBtn");
        var inside = new System.Numerics.Vector2(play.Bounds.Left + 30, play.Position.Y);
        var edge = new System.Numerics.Vector2(play.Position.X, play.Bounds.Top + 4);
        var seen = new List<((float R, float G, float B) Inside, (float R, float G, float B) Edge)>();
        foreach (var glow in (float[])[0f, 0.5f, 1f])
        {
            // The glow is set by hand and the game takes no step, so only the drawing is under
            // test.
            play.Require<Image>().Glow = glow;
            Draw();
            seen.Add((PixelAt(inside), PixelAt(edge)));
        }

        // The inside must match exactly at each strength; the glow may change only the edge.
        Assert.All(seen, s => Assert.Equal(seen[0].Inside, s.Inside));
        var (felt, gentle, full) = (seen[0].Edge, seen[1].Edge, seen[2].Edge);
        Assert.True(gentle.R > felt.R + 15 && full.R > gentle.R + 15 && full.R > full.B + 40, $"a warm edge growing with the glow: {felt}, {gentle}, {full}");
    }

    /// <summary>
    /// A row of three overlapping cards, the first lit as the hint lights it: the light runs
    /// round the strip of it that shows, and not along its top where the next card lies over it.
    /// </summary>
    [Fact]
    public void A_lit_card_that_the_next_card_of_its_row_covers_glows_only_round_the_part_that_shows()
    {
        // Alone on the dark canvas, so that any light shows.
        foreach (var root in _game.Scene.Roots)
        {
            root.Active = false;
        }
        var row = _game.Scene.Add(new SceneObject("row") { LocalPosition = new System.Numerics.Vector3(540, 960, 0) });
        var cards = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // The cards are 220 wide and 100 apart, and each lies over the one before. The first
            // spans 230 to 450 across and the second starts at 330, so a strip of 100 shows.
            var card = row.AddChild(new SceneObject($"card{i}") { LocalPosition = new System.Numerics.Vector3(-200 + (i * 100), 0, 0), Size = new System.Numerics.Vector2(220, 300) });
            card.Add(new Image(Tarkel.Game.Content.Sprites.ClassicFace(i + 1)));
            cards.Add(card);
        }
        var lit = cards[0];
        var (left, _, right, top) = lit.Bounds;
        var strip = cards[1].Bounds.Left;
        // Just above the lit card: over the strip that shows, and over the part the next card covers.
        var aboveStrip = new System.Numerics.Vector2((left + strip) / 2, top + 4);
        // The two points above the card lie at x = 280, over the strip, and at x = 390, over the
        // covered part.
        var aboveCovered = new System.Numerics.Vector2((strip + right) / 2, top + 4);
        var beside = new System.Numerics.Vector2(left - 4, lit.Position.Y);
        Draw();
        // The colours before the glow, since each check below is a difference from them.
        var plain = (PixelAt(aboveStrip), PixelAt(aboveCovered), PixelAt(beside));

        lit.Require<Image>().Glow = 1f;
        Draw();

        Assert.True(PixelAt(aboveStrip).R > plain.Item1.R + 40, $"the strip's top edge is lit: {plain.Item1} to {PixelAt(aboveStrip)}");
        Assert.True(PixelAt(beside).R > plain.Item3.R + 40, $"its left edge is lit: {plain.Item3} to {PixelAt(beside)}");
        // Exact equality: no trace of light may show above the covered part.
        Assert.Equal(plain.Item2, PixelAt(aboveCovered));
    }

    [Fact]
    public void A_window_larger_than_the_display_opens_at_the_display_size()
    {
        SDL.SDL_Rect usable;
        Assert.True(SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable), SDL_GetError());
        using var huge = SdlWindow.Create(new LaunchOptions { Window = new Size2(Size2.Max, Size2.Max) }, out var error) ?? throw new InvalidOperationException(error);

        int w, h;
        Assert.True(SDL_GetWindowSize(SDL_GetRenderWindow(huge.Renderer), &w, &h), SDL_GetError());
        Assert.True(w <= usable.w && h <= usable.h, $"{w}x{h} in {usable.w}x{usable.h}");
        // The note gives the size asked for, 16384 each way, and the area SDL reports for the
        // primary display.
        Assert.StartsWith($"window 16384x16384 is larger than the display's usable area {usable.w}x{usable.h}", huge.SizeNote, StringComparison.Ordinal);
    }

    /// <summary>The colour drawn at canvas point <paramref name="point"/> (y up).</summary>
    private (float R, float G, float B) PixelAt(System.Numerics.Vector2 point)
    {
        var surface = SDL_RenderReadPixels(_window.Renderer, null);
        Assert.True(surface is not null, SDL_GetError());
        try
        {
            // Scales canvas units to pixels: on a surface 540 wide, x = 540 falls on column 270.
            // This holds while the table fills the whole output.
            var x = (int)(point.X * surface->w / 1080);
            // Pixel rows count downwards and the canvas upwards, so y is turned over: y = 1920 is
            // row 0.
            var y = (int)((1920 - point.Y) * surface->h / 1920);
            byte r, g, b, a;
            Assert.True(SDL_ReadSurfacePixel(surface, x, y, &r, &g, &b, &a), SDL_GetError());
            // The bytes become floats from 0 to 255, so the ratios taken by the tests are not cut
            // to whole numbers.
            return (r, g, b);
        }
        finally
        {
            // Each reading returns a new surface owned by the caller, freed here even when a check
            // fails.
            SDL_DestroySurface(surface);
        }
    }

    private void Draw()
    {
        _renderer.Draw(_game.Runtime, _window.Frame);
    }
}
