using SDL;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using static SDL.SDL3;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Draws a scene onto the logical canvas: objects in draw order, each its image then its label,
/// children of a scroll view clipped to it. The engine's y-up coordinates are flipped here.
/// </summary>
internal sealed unsafe class SceneRenderer(SDL_Renderer* renderer, TextureCache textures)
{
    private int _canvasWidth;
    private int _canvasHeight;

    private static readonly Color Letterbox = new(12, 28, 20);

    /// <summary>The warm light on a button under the pointer: white card stock turns pale gold.</summary>
    private static readonly Color HoverTint = new(255, 232, 150);

    public void Draw(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        (_canvasWidth, _canvasHeight) = (runtime.ScreenWidth, runtime.ScreenHeight);
        SDL_SetRenderDrawColor(renderer, Letterbox.R, Letterbox.G, Letterbox.B, 255);
        SDL_RenderClear(renderer);
        if (runtime.Scene is { } scene)
        {
            var look = new ButtonLook(runtime.Input.Pressed, runtime.Input.Hovered);
            foreach (var root in scene.Roots)
            {
                DrawTree(root, look, clip: null);
            }
        }
        textures.EndFrame();
    }

    private void DrawTree(SceneObject obj, ButtonLook look, SDL_FRect? clip)
    {
        if (!obj.Active)
        {
            return;
        }
        var rect = ToScreen(obj);
        if (IsVisible(rect, clip))
        {
            DrawObject(obj, rect, look);
        }
        if (obj.Children.Count == 0)
        {
            return;
        }
        var scrolls = obj.Get<ScrollView>() is not null;
        if (scrolls)
        {
            SetClip(rect);
        }
        foreach (var child in obj.Children)
        {
            DrawTree(child, look, scrolls ? rect : clip);
        }
        if (scrolls && clip is null)
        {
            SDL_SetRenderClipRect(renderer, null);
        }
    }

    private void DrawObject(SceneObject obj, SDL_FRect rect, ButtonLook look)
    {
        var (w, h) = (obj.Size.X, obj.Size.Y);
        if (w <= 0 || h <= 0)
        {
            return;
        }
        var button = obj.Get<Button>();
        var shade = look.For(button);
        if (obj.Get<Image>() is { Sprite: { } sprite } image)
        {
            var tint = look.IsHighlighted(button) ? Multiply(image.Tint, HoverTint) : image.Tint;
            Blit(textures.Sprite(sprite, w, h), rect, tint, shade);
        }
        if (obj.Get<TextLabel>() is { } label && label.Text.Length > 0)
        {
            Blit(textures.Text(label, w, h), rect, label.Color, shade);
        }
    }

    private void Blit(SDL_Texture* texture, SDL_FRect rect, Color color, (float Brightness, float Alpha) shade)
    {
        if (texture is null)
        {
            return;
        }
        SDL_SetTextureColorMod(texture, Mul(color.R, shade.Brightness), Mul(color.G, shade.Brightness), Mul(color.B, shade.Brightness));
        SDL_SetTextureAlphaModFloat(texture, color.A / 255f * shade.Alpha);
        SDL_RenderTexture(renderer, texture, null, &rect);
    }

    private SDL_FRect ToScreen(SceneObject obj)
    {
        var p = obj.Position;
        var s = obj.Size;
        return new SDL_FRect { x = p.X - (s.X / 2), y = _canvasHeight - (p.Y + (s.Y / 2)), w = s.X, h = s.Y };
    }

    private bool IsVisible(SDL_FRect r, SDL_FRect? clip)
    {
        var onCanvas = r.x < _canvasWidth && r.y < _canvasHeight && r.x + r.w > 0 && r.y + r.h > 0;
        return onCanvas && (clip is not { } c || (r.x < c.x + c.w && r.y < c.y + c.h && r.x + r.w > c.x && r.y + r.h > c.y));
    }

    private void SetClip(SDL_FRect r)
    {
        var rect = new SDL_Rect { x = (int)r.x, y = (int)r.y, w = (int)MathF.Ceiling(r.w), h = (int)MathF.Ceiling(r.h) };
        SDL_SetRenderClipRect(renderer, &rect);
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), a.A);

    private static byte Mul(byte value, float factor) => (byte)Math.Clamp(MathF.Round(value * factor), 0, 255);

    /// <summary>How a button looks now: darker while held down, faded while not interactable, brighter under the pointer.</summary>
    private readonly struct ButtonLook(Button? pressed, Button? hovered)
    {
        public (float Brightness, float Alpha) For(Button? button) => button switch
        {
            null => (1f, 1f),
            { Interactable: false, DimWhenDisabled: true } => (0.8f, 0.55f),
            _ when ReferenceEquals(button, pressed) => (0.78f, 1f),
            _ => (1f, 1f),
        };

        public bool IsHighlighted(Button? button) =>
            button is { Interactable: true } && ReferenceEquals(button, hovered) && !ReferenceEquals(button, pressed);
    }
}
