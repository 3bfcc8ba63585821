using SDL;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using static SDL.SDL3;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Draws a scene onto the logical canvas: objects in draw order, each its image then its label,
/// children of a scroll view clipped to its face. The engine's y-up coordinates are flipped here.
/// </summary>
internal sealed unsafe class SceneRenderer(SDL_Renderer* renderer, TextureCache textures)
{
    private readonly DrawList _list = new(renderer, keepsPixels: textures.DrawsInSoftware, textures.BlendMode(opaque: false));
    private PixelRect? _clip;
    private PixelFrame _lastFrame;
    private Scene? _lastScene;
    private int _canvasWidth;
    private int _canvasHeight;
    private PixelFrame _frame;

    /// <summary>Whether the canvas is painted yet this frame: by the letterbox colour, or by an opaque raster that covers it.</summary>
    private bool _painted;

    private static readonly Color Letterbox = new(12, 28, 20);

    /// <summary>How far a held button sinks: drawn this much smaller around its centre.</summary>
    private const float PressedScale = 0.96f;

    /// <summary>Pixels copied or filled in the last frame: only what changed, where the output keeps its pixels.</summary>
    public long PixelsDrawn => _list.PixelsDrawn;

    /// <summary>Draws the whole of the next frame: the output's pixels may be lost (shown again, exposed, resized).</summary>
    public void Invalidate() => _list.Invalidate();

    /// <summary>Draws the scene onto the canvas, which lies on the output as <paramref name="frame"/> says.</summary>
    public void Draw(GameRuntime runtime, PixelFrame frame)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        (_canvasWidth, _canvasHeight) = (runtime.ScreenWidth, runtime.ScreenHeight);
        _frame = frame;
        _painted = false;
        _clip = null;
        int w, h;
        if (!SDL_GetRenderOutputSize(renderer, &w, &h))
        {
            w = h = 0;
        }
        _list.Begin(w, h);
        PaintBars(w, h);
        if (runtime.Scene is { } scene)
        {
            var look = new ButtonLook(runtime.Input.Pressed, runtime.Input.Hovered, runtime.Keys.Focused);
            var roots = scene.Roots;
            // Indexed: a foreach over the read-only list would allocate an enumerator.
            for (var i = FirstSeenRoot(roots); i < roots.Count; i++)
            {
                var root = roots[i];
                DrawTree(root, look, clip: null, roots, i);
            }
        }
        PaintCanvas(null);
        _list.End();
        var changed = frame != _lastFrame || runtime.Scene != _lastScene;
        (_lastFrame, _lastScene) = (frame, runtime.Scene);
        textures.EndFrame(dropUnused: changed);
    }

    /// <summary>
    /// The first root that can be seen: none below an opaque plain rectangle over the whole canvas
    /// (an advert's ground), so that what it hides is not drawn and its rasters are freed.
    /// </summary>
    private int FirstSeenRoot(IReadOnlyList<SceneObject> roots)
    {
        for (var i = roots.Count - 1; i > 0; i--)
        {
            var root = roots[i];
            if (root.Active && root.Get<Image>() is { Sprite: { } sprite, Tint.A: 255 } && sprite.Key == Sprites.Solid.Key)
            {
                var r = ToScreen(root);
                if (r.x <= 0 && r.y <= 0 && r.x + r.w >= _canvasWidth && r.y + r.h >= _canvasHeight)
                {
                    return i;
                }
            }
        }
        return 0;
    }

    /// <summary>The letterbox bars around the canvas; the canvas itself is painted by its first opaque raster.</summary>
    private void PaintBars(int w, int h)
    {
        var f = _frame;
        ReadOnlySpan<PixelRect> bars =
        [
            new(0, 0, w, f.Top),
            new(0, f.Top + f.Height, w, h - f.Top - f.Height),
            new(0, f.Top, f.Left, f.Height),
            new(f.Left + f.Width, f.Top, w - f.Left - f.Width, f.Height),
        ];
        for (var i = 0; i < bars.Length; i++)
        {
            if (!bars[i].IsEmpty)
            {
                _list.Fill(bars[i], Letterbox);
            }
        }
    }

    /// <summary>
    /// Before the first copy of the frame: fills the canvas with the letterbox colour, unless
    /// <paramref name="first"/> is opaque and covers it all, as the felt does.
    /// </summary>
    private void PaintCanvas(PixelRect? first)
    {
        if (_painted)
        {
            return;
        }
        _painted = true;
        var canvas = new PixelRect(_frame.Left, _frame.Top, _frame.Width, _frame.Height);
        if (first is not { } r || r.Intersect(canvas) != canvas)
        {
            _list.Fill(canvas, Letterbox);
        }
    }

    /// <summary>Draws <paramref name="obj"/>, the one at <paramref name="index"/> of <paramref name="siblings"/>, and what it holds.</summary>
    private void DrawTree(SceneObject obj, ButtonLook look, SDL_FRect? clip, IReadOnlyList<SceneObject> siblings, int index)
    {
        if (!obj.Active)
        {
            return;
        }
        var rect = ToScreen(obj);
        if (IsVisible(rect, clip))
        {
            DrawObject(obj, rect, look, siblings, index);
        }
        if (obj.Children.Count == 0)
        {
            return;
        }
        var scrolls = obj.Get<ScrollView>() is not null;
        var window = scrolls ? Face(obj, rect) : rect;
        var outer = _clip;
        if (scrolls)
        {
            _clip = ClipTo(window);
        }
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DrawTree(child, look, scrolls ? window : clip, children, i);
        }
        _clip = outer;
    }

    private void DrawObject(SceneObject obj, SDL_FRect rect, ButtonLook look, IReadOnlyList<SceneObject> siblings, int index)
    {
        var (w, h) = (obj.Size.X, obj.Size.Y);
        if (w <= 0 || h <= 0)
        {
            return;
        }
        var button = obj.Get<Button>();
        var shade = ButtonLook.Shade(button);
        var lit = look.IsHighlighted(button);
        var own = rect;
        if (look.IsPressed(button))
        {
            rect = Shrunk(rect, PressedScale);
        }
        // Whole output pixels: the corner rounded, the size from the size alone.
        var (left, top) = _frame.ToPixel(rect.x, rect.y);
        var (pw, ph) = (_frame.Pixels(rect.w), _frame.Pixels(rect.h));
        if (obj.Get<Image>() is { Sprite: { } sprite } image)
        {
            var focused = look.IsFocused(button);
            // The pointer and the focus light the edge fully; otherwise the image's own glow sets how much.
            // An image over the whole canvas has its edge off the canvas.
            var edgeStrength = lit || focused ? 1f : image.Glow;
            if (edgeStrength > 0 && !CoversCanvas(left, top, pw, ph))
            {
                var margin = _frame.Pixels(GlowEdge.Margin);
                var edge = textures.Glow(sprite, w, h, pw, ph, margin, focused ? GlowEdge.Focus : GlowEdge.Warm, edgeStrength);
                var outer = _clip;
                _clip = EdgeClip(own, siblings, index) ?? outer;
                Copy(edge, left - margin, top - margin, pw + (2 * margin), ph + (2 * margin));
                _clip = outer;
            }
            if (sprite.Key == Sprites.Solid.Key)
            {
                // A plain rectangle needs no raster: a full-window shade would cost as much memory as the felt.
                var color = Shaded(image.Tint, shade);
                color = lit ? Lightened(color) : color;
                var box = new PixelRect(left, top, pw, ph);
                PaintCanvas(color.A == 255 && _clip is null ? box : null);
                _list.Fill(box, color, _clip);
            }
            else
            {
                Copy(textures.Sprite(sprite, w, h, pw, ph, Shaded(image.Tint, shade), lit), left, top, pw, ph);
            }
        }
        if (obj.Get<TextLabel>() is { } label && label.Text.Length > 0)
        {
            Copy(textures.Text(label, w, h, pw, ph, Shaded(label.Color, shade)), left, top, pw, ph);
        }
    }

    /// <summary>
    /// Where the edge of the object at <paramref name="own"/> may show past the siblings drawn
    /// after it (<see cref="CoveredEdge"/>), within the clip in force; null where none covers a side of it.
    /// </summary>
    private PixelRect? EdgeClip(SDL_FRect own, IReadOnlyList<SceneObject> siblings, int index)
    {
        var margin = GlowEdge.Margin;
        var full = new SDL_FRect { x = own.x - margin, y = own.y - margin, w = own.w + (2 * margin), h = own.h + (2 * margin) };
        var reach = full;
        for (var i = index + 1; i < siblings.Count; i++)
        {
            var over = siblings[i];
            if (over.Active && over.Get<Image>() is { Sprite: not null })
            {
                reach = CoveredEdge.Cut(own, reach, ToScreen(over));
            }
        }
        // A cut only ever narrows the reach.
        if (reach.w == full.w && reach.h == full.h)
        {
            return null;
        }
        var clip = ClipTo(reach);
        return _clip is { } outer ? clip.Intersect(outer) : clip;
    }

    private static SDL_FRect Shrunk(SDL_FRect r, float scale) => new()
    {
        x = r.x + (r.w * (1 - scale) / 2),
        y = r.y + (r.h * (1 - scale) / 2),
        w = r.w * scale,
        h = r.h * scale,
    };

    /// <summary>Copies the raster to whole pixels at its own size: SDL neither stretches nor colours it.</summary>
    private void Copy(Raster raster, int left, int top, int width, int height)
    {
        if (raster.Texture is null)
        {
            return;
        }
        var rect = new PixelRect(left, top, width, height);
        PaintCanvas(raster.Opaque && raster.Alpha == 255 && _clip is null ? rect : null);
        _list.Copy(raster, rect, _clip);
    }

    /// <summary>As a lit raster is: each colour a share lighter, the alpha as it is.</summary>
    private static Color Lightened(Color c) =>
        new(Mul(c.R, 1 + TextureCache.HighlightLight), Mul(c.G, 1 + TextureCache.HighlightLight), Mul(c.B, 1 + TextureCache.HighlightLight), c.A);

    private bool CoversCanvas(int left, int top, int width, int height) =>
        left <= _frame.Left && top <= _frame.Top && left + width >= _frame.Left + _frame.Width && top + height >= _frame.Top + _frame.Height;

    private static Color Shaded(Color color, (float Brightness, float Alpha) shade) =>
        shade == (1f, 1f) ? color : new Color(Mul(color.R, shade.Brightness), Mul(color.G, shade.Brightness), Mul(color.B, shade.Brightness), Mul(color.A, shade.Alpha));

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

    /// <summary>The whole output pixels inside the logical rectangle <paramref name="r"/>.</summary>
    private PixelRect ClipTo(SDL_FRect r)
    {
        var s = _frame.Scale;
        var (left, top) = ((int)MathF.Ceiling(_frame.Left + (r.x * s)), (int)MathF.Ceiling(_frame.Top + (r.y * s)));
        var (right, bottom) = ((int)MathF.Floor(_frame.Left + ((r.x + r.w) * s)), (int)MathF.Floor(_frame.Top + ((r.y + r.h) * s)));
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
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
