using SDL;
using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Platform;
using Tarkel.Engine.Components;
using static SDL.SDL3;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// A texture to copy as it is: never stretched, never coloured by SDL; only a fade under way
/// lowers its <see cref="Alpha"/>. An <see cref="Opaque"/> one covers every pixel it is copied to.
/// </summary>
internal readonly unsafe struct Raster(long id, SDL_Texture* texture, byte alpha, bool opaque)
{
    /// <summary>Which raster this is: never the same for two rasters of one cache.</summary>
    public long Id { get; } = id;
    public SDL_Texture* Texture { get; } = texture;
    public byte Alpha { get; } = alpha;
    public bool Opaque { get; } = opaque;
}

/// <summary>
/// Skia rasters uploaded as SDL textures, each at exactly the pixel size it is drawn at and in
/// the colours it is shown in (tint, dimming, the pointer's light baked in), kept until they go
/// unused. Nothing is rasterised twice while it stays on screen, and a frame copies pixels only.
/// </summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer) : IDisposable
{
    /// <summary>How much of its own light a sprite under the pointer adds again: brighter, never darker, same hues.</summary>
    public const float HighlightLight = 0.14f;

    /// <summary>Pixels freed in one frame past which the C heap is asked to hand its free pages back: a new window size.</summary>
    private const long ManyFreedBytes = 4 << 20;

    /// <summary>
    /// SDL's software renderer blends straight alpha on its fast path; premultiplied pixels go
    /// through a generic blitter several times slower. The GPU renderers take premultiplied
    /// pixels, which filter without dark fringes.
    /// </summary>
    private readonly bool _straightAlpha = SDL_GetRendererName(renderer) == "software";

    /// <summary>Whether SDL's software renderer draws, into pixels that stay from one frame to the next.</summary>
    public bool DrawsInSoftware => _straightAlpha;

    private readonly Dictionary<RasterKey, Entry> _entries = [];

    /// <summary>The frame in which each translucent raster was last asked for, to tell a steady alpha from a fade.</summary>
    private readonly Dictionary<RasterKey, long> _asked = [];
    private long _generation;
    private long _rastersBefore;

    /// <summary>How a texture blends: as it is for an opaque copy, else over what lies below.</summary>
    public SDL_BlendMode BlendMode(bool opaque) => opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE
        : _straightAlpha ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    /// <summary>Number of rasters made so far; stays put while an unchanged scene is redrawn.</summary>
    public long RasterCount { get; private set; }

    /// <summary>Number of textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// <paramref name="sprite"/> laid out at <paramref name="width"/> x <paramref name="height"/>,
    /// shown at <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> in <paramref name="color"/>,
    /// lighter when <paramref name="lit"/>.
    /// </summary>
    public Raster Sprite(Sprite sprite, float width, float height, int pixelWidth, int pixelHeight, Color color, bool lit) =>
        Get(RasterKey.ForSprite(sprite, width, height, pixelWidth, pixelHeight, color, lit), (sprite.Key, width, height),
            static (c, s) => SpriteArt.Draw(c, s.Key, s.width, s.height), SpriteArt.DrawsOnAnyThread(sprite.Key));

    /// <summary>
    /// The edge of <paramref name="glow"/> that follows the outline of <paramref name="sprite"/>,
    /// <paramref name="strength"/> strong: a texture <paramref name="margin"/> pixels larger on
    /// every side than the sprite's, clear inside the sprite, so it never tints the sprite itself.
    /// </summary>
    public Raster Glow(Sprite sprite, float width, float height, int pixelWidth, int pixelHeight, int margin, SKColor glow, float strength) =>
        Get(RasterKey.ForGlow(sprite, width, height, pixelWidth, pixelHeight, margin, (uint)glow, Color.White.WithAlpha(strength)),
            (sprite.Key, width, height, glow),
            static (c, s) => GlowEdge.Draw(c, canvas => SpriteArt.Draw(canvas, s.Key, s.width, s.height), s.width, s.height, s.glow));

    public Raster Text(TextLabel label, float width, float height, int pixelWidth, int pixelHeight, Color color) =>
        Get(RasterKey.ForText(label, width, height, pixelWidth, pixelHeight, color), (label, width, height),
            static (c, s) => TextRaster.Draw(c, s.label, s.width, s.height));

    /// <summary>
    /// Ends a drawn frame: textures not used in the last few frames are freed, and after a frame
    /// that rasterised, what Skia kept for it (blurred edges, glyphs) too: rasters are made once,
    /// so nothing Skia caches is asked for again, and its caches would only grow with every new
    /// window size.
    /// </summary>
    /// <param name="dropUnused">
    /// The frame showed a new window size or a new scene: what it did not use is freed at once,
    /// as an idle scene may draw no further frame for a long time.
    /// </param>
    public void EndFrame(bool dropUnused = false)
    {
        if (RasterCount != _rastersBefore)
        {
            SKGraphics.PurgeAllCaches();
            _rastersBefore = RasterCount;
        }
        _generation++;
        var freed = 0L;
        // Removing while enumerating is allowed for a Dictionary, and copies nothing.
        foreach (var (key, entry) in _entries)
        {
            if (_generation - entry.LastUsed > (dropUnused ? 1 : 3))
            {
                SDL_DestroyTexture(entry.Texture);
                _entries.Remove(key);
                freed += entry.Bytes;
            }
        }
        if (freed >= ManyFreedBytes)
        {
            NativeHeap.HandBackFreePages();
        }
        foreach (var (key, frame) in _asked)
        {
            if (_generation - frame > 1)
            {
                _asked.Remove(key);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            SDL_DestroyTexture(entry.Texture);
        }
        _entries.Clear();
    }

    /// <summary>
    /// The texture of <paramref name="key"/>. A translucent one is rasterised with its alpha once
    /// it was asked for in the frame before too; while the alpha changes every frame (a fade),
    /// the opaque raster is drawn faded instead of a new raster every frame.
    /// </summary>
    private Raster Get<TState>(RasterKey key, TState state, Action<SKCanvas, TState> draw, bool drawsOnAnyThread = false)
    {
        if (key.Alpha < 255 && !_entries.ContainsKey(key))
        {
            var steady = _asked.TryGetValue(key, out var frame) && frame == _generation - 1;
            _asked[key] = _generation;
            if (!steady)
            {
                var opaque = Fetch(key.Opaque, state, draw, drawsOnAnyThread);
                return new Raster(opaque.Id, opaque.Texture, key.Alpha, false);
            }
        }
        var entry = Fetch(key, state, draw, drawsOnAnyThread);
        return new Raster(entry.Id, entry.Texture, 255, entry.Opaque);
    }

    /// <summary>The entry of <paramref name="key"/>, drawn on a miss by <paramref name="draw"/> from <paramref name="state"/>; a hit makes no delegate.</summary>
    private Entry Fetch<TState>(RasterKey key, TState state, Action<SKCanvas, TState> draw, bool drawsOnAnyThread)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            RasterCount++;
            entry = Upload(key, state, draw, drawsOnAnyThread);
            _entries[key] = entry;
        }
        entry.LastUsed = _generation;
        return entry;
    }

    private Entry Upload<TState>(RasterKey key, TState state, Action<SKCanvas, TState> draw, bool drawsOnAnyThread)
    {
        var pw = key.PixelWidth + (2 * key.Margin);
        var ph = key.PixelHeight + (2 * key.Margin);
        // Blue, green, red, alpha in memory, as SDL's ARGB8888 and the window's own pixels: a copy needs no reordering.
        using var bitmap = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var filter = Filter(key);
        void Paint(SKCanvas canvas)
        {
            using var look = filter is null ? null : new SKPaint { ColorFilter = filter };
            if (look is not null)
            {
                canvas.SaveLayer(look);
            }
            canvas.Translate(key.Margin, key.Margin);
            canvas.Scale(key.PixelWidth / key.Width, key.PixelHeight / key.Height);
            draw(canvas, state);
            if (look is not null)
            {
                canvas.Restore();
            }
        }
        // A layer's pixels lie at an offset of their own, which could round a band's otherwise.
        BandedRaster.Draw(bitmap, Paint, drawsOnAnyThread && filter is null ? Environment.ProcessorCount : 1);
        var opaque = IsOpaque(bitmap);
        var texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, pw, ph);
        if (texture is null)
        {
            return new Entry(RasterCount, null, false, 0);
        }
        if (_straightAlpha && !opaque)
        {
            Unpremultiply(bitmap.GetPixelSpan());
        }
        SDL_UpdateTexture(texture, null, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetTextureBlendMode(texture, BlendMode(opaque));
        // Copied at its own size, a texture is never filtered; nearest keeps SDL on its plain copy.
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return new Entry(RasterCount, texture, opaque, 4L * pw * ph);
    }

    /// <summary>The filter that gives a raster its colour and light, or null for the art as drawn.</summary>
    private static SKColorFilter? Filter(RasterKey key)
    {
        var color = key.Colour;
        // Multiplying by the colour premultiplied multiplies each colour by it and the alpha by its alpha.
        var tint = color == Color.White ? null : SKColorFilter.CreateBlendMode(new SKColor(color.R, color.G, color.B, color.A), SKBlendMode.Modulate);
        const float Light = 1f + HighlightLight;
        var lit = key.Lit ? SKColorFilter.CreateColorMatrix([Light, 0, 0, 0, 0, 0, Light, 0, 0, 0, 0, 0, Light, 0, 0, 0, 0, 0, 1, 0]) : null;
        if (tint is null || lit is null)
        {
            return tint ?? lit;
        }
        using (tint)
        using (lit)
        {
            return SKColorFilter.CreateCompose(lit, tint);
        }
    }

    /// <summary>Turns premultiplied pixels (blue, green, red, alpha) to straight alpha in place, as SDL's software blits take them.</summary>
    internal static void Unpremultiply(Span<byte> pixels)
    {
        for (var i = 0; i + 3 < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255)
            {
                continue;
            }
            var half = a / 2;
            pixels[i] = (byte)Math.Min(255, ((pixels[i] * 255) + half) / a);
            pixels[i + 1] = (byte)Math.Min(255, ((pixels[i + 1] * 255) + half) / a);
            pixels[i + 2] = (byte)Math.Min(255, ((pixels[i + 2] * 255) + half) / a);
        }
    }

    /// <summary>Whether every pixel is fully opaque; stops at the first that is not, so a card with round corners costs one pixel.</summary>
    private static bool IsOpaque(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }
        return true;
    }

    private sealed class Entry(long id, SDL_Texture* texture, bool opaque, long bytes)
    {
        public long Id { get; } = id;
        public SDL_Texture* Texture { get; } = texture;
        public bool Opaque { get; } = opaque;
        public long Bytes { get; } = bytes;
        public long LastUsed { get; set; }
    }
}
