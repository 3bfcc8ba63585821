using SDL;
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Engine.Components;
using static SDL.SDL3;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// Skia rasters uploaded as SDL textures, rendered at the output's pixel scale and kept until
/// they go unused or the scale changes. Nothing is rasterised twice while it stays on screen.
/// </summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
{
    /// <summary>
    /// SDL's software renderer blends straight alpha on its fast path; premultiplied pixels go
    /// through a generic blitter several times slower. The GPU renderers take premultiplied
    /// pixels, which filter without dark fringes.
    /// </summary>
    private readonly bool _straightAlpha = SDL_GetRendererName(renderer) == "software";

    private readonly Dictionary<RasterKey, Entry> _entries = [];
    private long _generation;
    private float _scale = 1f;

    /// <summary>How every texture blends; a passing change of blend mode returns to this one.</summary>
    public SDL_BlendMode BlendMode => _straightAlpha ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    /// <summary>Number of rasters made so far; stays put while an unchanged scene is redrawn.</summary>
    public long RasterCount { get; private set; }

    /// <summary>Sets the pixels per logical pixel; a change drops every texture.</summary>
    public void SetScale(float scale)
    {
        if (Math.Abs(scale - _scale) > 0.001f)
        {
            _scale = scale;
            Clear();
        }
    }

    public SDL_Texture* Sprite(Sprite sprite, float width, float height) =>
        Get(RasterKey.ForSprite(sprite, width, height), (sprite.Key, width, height), static (c, s) => SpriteArt.Draw(c, s.Key, s.width, s.height));

    /// <summary>
    /// The edge of <paramref name="color"/> that follows the outline of <paramref name="sprite"/>
    /// drawn at <paramref name="width"/> x <paramref name="height"/>: a texture
    /// <see cref="GlowEdge.Margin"/> larger on every side, clear inside the sprite, so it never
    /// tints the sprite itself.
    /// </summary>
    public SDL_Texture* Glow(Sprite sprite, float width, float height, SKColor color) =>
        Get(RasterKey.ForGlow(sprite, width + (2 * GlowEdge.Margin), height + (2 * GlowEdge.Margin), (uint)color),
            (sprite.Key, width, height, color),
            static (c, s) => GlowEdge.Draw(c, canvas => SpriteArt.Draw(canvas, s.Key, s.width, s.height), s.width, s.height, s.color));

    public SDL_Texture* Text(TextLabel label, float width, float height) =>
        Get(RasterKey.ForText(label, width, height), (label, width, height), static (c, s) => TextRaster.Draw(c, s.label, s.width, s.height));

    /// <summary>Ends a drawn frame: textures not used in the last few frames are freed.</summary>
    public void EndFrame()
    {
        _generation++;
        // Removing while enumerating is allowed for a Dictionary, and copies nothing.
        foreach (var (key, entry) in _entries)
        {
            if (_generation - entry.LastUsed > 3)
            {
                SDL_DestroyTexture(entry.Texture);
                _entries.Remove(key);
            }
        }
    }

    public void Dispose() => Clear();

    /// <summary>The texture of <paramref name="key"/>, drawn on a miss by <paramref name="draw"/> from <paramref name="state"/>; a hit makes no delegate.</summary>
    private SDL_Texture* Get<TState>(RasterKey key, TState state, Action<SKCanvas, TState> draw)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(Upload(key, state, draw));
            _entries[key] = entry;
            RasterCount++;
        }
        entry.LastUsed = _generation;
        return entry.Texture;
    }

    private SDL_Texture* Upload<TState>(RasterKey key, TState state, Action<SKCanvas, TState> draw)
    {
        var pw = Math.Max(1, (int)MathF.Ceiling(key.Width * _scale));
        var ph = Math.Max(1, (int)MathF.Ceiling(key.Height * _scale));
        using var bitmap = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pw / key.Width, ph / key.Height);
            draw(canvas, state);
        }
        var texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, pw, ph);
        if (texture is null)
        {
            return null;
        }
        if (_straightAlpha)
        {
            using var straight = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            bitmap.PeekPixels().ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
            SDL_UpdateTexture(texture, null, straight.GetPixels(), straight.RowBytes);
        }
        else
        {
            SDL_UpdateTexture(texture, null, bitmap.GetPixels(), bitmap.RowBytes);
        }
        SDL_SetTextureBlendMode(texture, BlendMode);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        return texture;
    }

    private void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            SDL_DestroyTexture(entry.Texture);
        }
        _entries.Clear();
    }

    private sealed class Entry(SDL_Texture* texture)
    {
        public SDL_Texture* Texture { get; } = texture;
        public long LastUsed { get; set; }
    }
}
