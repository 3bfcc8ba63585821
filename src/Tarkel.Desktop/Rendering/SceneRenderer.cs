using SDL;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using static SDL.SDL3;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Draws a scene onto the logical canvas: objects in draw order, each its image then its label,
/// children of a scroll view clipped to its face. The engine's y-up coordinates are flipped here.
/// </summary>
internal sealed unsafe class SceneRenderer(SDL_Renderer* renderer, TextureCache textures)
{
    private int _canvasWidth;
    private int _canvasHeight;

    private static readonly Color Letterbox = new(12, 28, 20);

    /// <summary>How much of its own light a highlighted sprite adds again: brighter, never darker, same colours.</summary>
    private const float HighlightLight = 0.14f;

    /// <summary>How far a held button sinks: drawn this much smaller around its centre.</summary>
    private const float PressedScale = 0.96f;

    public void Draw(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        (_canvasWidth, _canvasHeight) = (runtime.ScreenWidth, runtime.ScreenHeight);
        SDL_SetRenderDrawColor(renderer, Letterbox.R, Letterbox.G, Letterbox.B, 255);
        SDL_RenderClear(renderer);
        if (runtime.Scene is { } scene)
        {
            var look = new ButtonLook(runtime.Input.Pressed, runtime.Input.Hovered, runtime.Keys.Focused);
            var roots = scene.Roots;
            // Indexed: a foreach over the read-only list would allocate an enumerator.
            for (var i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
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
        var window = scrolls ? Face(obj, rect) : rect;
        if (scrolls)
        {
            SetClip(window);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DrawTree(child, look, scrolls ? window : clip);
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
        var shade = ButtonLook.Shade(button);
        var lit = look.IsHighlighted(button);
        if (look.IsPressed(button))
        {
            rect = Shrunk(rect, PressedScale);
        }
        if (obj.Get<Image>() is { Sprite: { } sprite } image)
        {
            var focused = look.IsFocused(button);
            // The pointer and the focus light the edge fully; otherwise the image's own glow sets how much.
            var edgeStrength = lit || focused ? 1f : image.Glow;
            if (edgeStrength > 0)
            {
                var edge = new SDL_FRect { x = rect.x - GlowEdge.Margin, y = rect.y - GlowEdge.Margin, w = rect.w + (2 * GlowEdge.Margin), h = rect.h + (2 * GlowEdge.Margin) };
                Blit(textures.Glow(sprite, w, h, focused ? GlowEdge.Focus : GlowEdge.Warm), edge, Color.White, (1f, edgeStrength));
            }
            var texture = textures.Sprite(sprite, w, h);
            Blit(texture, rect, image.Tint, shade);
            if (lit)
            {
                Lighten(texture, rect, image.Tint);
            }
        }
        if (obj.Get<TextLabel>() is { } label && label.Text.Length > 0)
        {
            Blit(textures.Text(label, w, h), rect, label.Color, shade);
        }
    }

    /// <summary>Adds a share of the sprite's own colours over it: lighter, with every hue kept.</summary>
    private void Lighten(SDL_Texture* texture, SDL_FRect rect, Color tint)
    {
        if (texture is null)
        {
            return;
        }
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_ADD);
        Blit(texture, rect, tint, (1f, HighlightLight));
        SDL_SetTextureBlendMode(texture, textures.BlendMode);
    }

    private static SDL_FRect Shrunk(SDL_FRect r, float scale) => new()
    {
        x = r.x + (r.w * (1 - scale) / 2),
        y = r.y + (r.h * (1 - scale) / 2),
        w = r.w * scale,
        h = r.h * scale,
    };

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

    /// <summary>Where <paramref name="obj"/>'s sprite shows its face within <paramref name="rect"/>: a scroll view's content shows there only.</summary>
    private static SDL_FRect Face(SceneObject obj, SDL_FRect rect)
    {
        if (obj.Get<Image>() is not { Sprite: { } sprite })
        {
            return rect;
        }
        var face = SpriteArt.Face(sprite.Key, rect.w, rect.h);
        return new SDL_FRect { x = rect.x + face.Left, y = rect.y + face.Top, w = face.Width, h = face.Height };
    }

    private bool IsVisible(SDL_FRect r, SDL_FRect? clip)
    {
        var onCanvas = r.x < _canvasWidth && r.y < _canvasHeight && r.x + r.w > 0 && r.y + r.h > 0;
        return onCanvas && (clip is not { } c || (r.x < c.x + c.w && r.y < c.y + c.h && r.x + r.w > c.x && r.y + r.h > c.y));
    }

    /// <summary>Clips drawing to the whole logical pixels inside <paramref name="r"/>.</summary>
    private void SetClip(SDL_FRect r)
    {
        var (left, top) = ((int)MathF.Ceiling(r.x), (int)MathF.Ceiling(r.y));
        var rect = new SDL_Rect { x = left, y = top, w = Math.Max(0, (int)MathF.Floor(r.x + r.w) - left), h = Math.Max(0, (int)MathF.Floor(r.y + r.h) - top) };
        SDL_SetRenderClipRect(renderer, &rect);
    }

    private static byte Mul(byte value, float factor) => (byte)Math.Clamp(MathF.Round(value * factor), 0, 255);

    /// <summary>
    /// How a button looks now: sunk a little while held down, faded while not interactable,
    /// lit with a warm edge under the pointer, ringed while it has the keyboard focus.
    /// </summary>
    private readonly struct ButtonLook(Button? pressed, Button? hovered, Button? focused)
    {
        public bool IsFocused(Button? button) => button is not null && ReferenceEquals(button, focused);

        public static (float Brightness, float Alpha) Shade(Button? button) => button switch
        {
            { Interactable: false, DimWhenDisabled: true } => (0.8f, 0.55f),
            _ => (1f, 1f),
        };

        public bool IsPressed(Button? button) => button is not null && ReferenceEquals(button, pressed);

        public bool IsHighlighted(Button? button) =>
            button is { Interactable: true } && ReferenceEquals(button, hovered) && !ReferenceEquals(button, pressed);
    }
}
