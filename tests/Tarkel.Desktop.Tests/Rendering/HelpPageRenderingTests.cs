using SDL;
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Game;
using Tarkel.Game.Content;
using Tarkel.Game.Scenes;
using static SDL.SDL3;

namespace Tarkel.Desktop.Tests.Rendering;

/// <summary>The help page drawn by the real renderer in windows of several shapes: its text shows on the panel's face only.</summary>
[Collection("SDL")]
public sealed unsafe class HelpPageRenderingTests : IDisposable
{
    public HelpPageRenderingTests() => SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

    public void Dispose() => SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);

    public static TheoryData<int, int> Windows => new() { { 1080, 1920 }, { 1920, 1080 }, { 2560, 1080 }, { 1000, 1000 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_text_shows_on_the_face_of_its_panel_and_not_on_the_shadow_around_it(int width, int height)
    {
        using var window = SdlWindow.Create(new LaunchOptions { Window = new Size2(width, height) }, out var error) ?? throw new InvalidOperationException(error);
        using var textures = new TextureCache(window.Renderer);
        var game = new HeadlessRuntime(width: window.Canvas.Width, height: window.Canvas.Height);
        GameScenes.Register(game.Runtime, GameConfig.Default);
        game.Runtime.Boot(GameScenes.Help);
        game.Step();
        var panel = game.Scene.FindWithTag("scrollBG")!;
        var view = panel.Require<ScrollView>();
        // The panel's place with y down, as drawn, and its face inside it.
        var (left, bottom, right, top) = panel.Bounds;
        var box = new SKRect(left, game.Runtime.ScreenHeight - top, right, game.Runtime.ScreenHeight - bottom);
        var face = SpriteArt.Face(Sprites.Panel.Key, box.Width, box.Height);
        face.Offset(box.Left, box.Top);

        // At the top, in the middle and at the end text runs across one edge of the view or both.
        foreach (var place in new[] { 1f, 0.5f, 0f })
        {
            view.VerticalNormalizedPosition = place;
            game.Step();
            new SceneRenderer(window.Renderer, textures).Draw(game.Runtime, window.Frame);
            using var shot = new Picture(window, game.Runtime.ScreenWidth, game.Runtime.ScreenHeight);

            // The face is what shows as the panel: navy just inside its lower edge, felt in shadow just below.
            var beside = box.Left + 30;
            Assert.True(shot.IsNavy(beside, face.Bottom - 6), $"the panel's face reaches its lower edge at {width}x{height}");
            Assert.False(shot.IsNavy(beside, face.Bottom + 12), $"the panel's face ends at its lower edge at {width}x{height}");
            // Text is light; the felt, the shadow and the face are dark. The text column keeps clear of the scroll bar.
            foreach (var (from, to) in new[] { (box.Top + 1, face.Top - 4), (face.Bottom + 4, box.Bottom - 1) })
            {
                var lit = shot.LightPixelsIn(new SKRect(box.Left + 56, from, box.Right - 56, to));
                Assert.True(lit == 0, $"{lit} pixels of text on the panel's shadow at {width}x{height}, scrolled to {place}");
            }
        }
    }

    /// <summary>The drawn frame, read back, addressed in canvas coordinates with y down.</summary>
    private sealed class Picture : IDisposable
    {
        private readonly SDL_Surface* _surface;
        private readonly float _scaleX;
        private readonly float _scaleY;

        public Picture(SdlWindow window, float canvasWidth, float canvasHeight)
        {
            _surface = SDL_RenderReadPixels(window.Renderer, null);
            Assert.True(_surface is not null, SDL_GetError());
            (_scaleX, _scaleY) = (_surface->w / canvasWidth, _surface->h / canvasHeight);
        }

        public bool IsNavy(float x, float y)
        {
            var (r, g, b) = Pixel((int)(x * _scaleX), (int)(y * _scaleY));
            return b > g && b > r;
        }

        /// <summary>How many output pixels whose centres lie in <paramref name="area"/> are as light as text.</summary>
        public int LightPixelsIn(SKRect area)
        {
            var count = 0;
            for (var py = (int)MathF.Ceiling((area.Top * _scaleY) - 0.5f); (py + 0.5f) / _scaleY <= area.Bottom; py++)
            {
                for (var px = (int)MathF.Ceiling((area.Left * _scaleX) - 0.5f); (px + 0.5f) / _scaleX <= area.Right; px++)
                {
                    if (Pixel(px, py).R > 150)
                    {
                        count++;
                    }
                }
            }
            return count;
        }

        public void Dispose() => SDL_DestroySurface(_surface);

        private (byte R, byte G, byte B) Pixel(int x, int y)
        {
            byte r, g, b, a;
            Assert.True(SDL_ReadSurfacePixel(_surface, x, y, &r, &g, &b, &a), SDL_GetError());
            return (r, g, b);
        }
    }
}
