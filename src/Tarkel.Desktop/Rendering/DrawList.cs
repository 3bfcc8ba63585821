using System.Runtime.InteropServices;
using SDL;
using Tarkel.Engine.Components;
using static SDL.SDL3;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// One copy of a frame: raster <see cref="Raster"/> (0 for a fill of <see cref="Fill"/>) to
/// <see cref="Rect"/>, within <see cref="Clip"/> when <see cref="Clipped"/> (a scroll view's face).
/// </summary>
internal readonly record struct DrawCommand(long Raster, nint Texture, byte Alpha, bool Opaque, PixelRect Rect, bool Clipped, PixelRect Clip, Color Fill = default)
{
    /// <summary>The pixels the copy can change.</summary>
    public PixelRect Covered => Clipped ? Rect.Intersect(Clip) : Rect;
}

/// <summary>
/// A frame's copies, gathered first and then drawn. Where the output keeps its pixels from one
/// frame to the next (the software renderer draws into the window's own surface), only the
/// places that changed since the frame before are drawn again.
/// </summary>
internal sealed unsafe class DrawList(SDL_Renderer* renderer, bool keepsPixels, SDL_BlendMode blend)
{
    private List<DrawCommand> _now = [];
    private List<DrawCommand> _before = [];
    private readonly List<PixelRect> _regions = [];
    private PixelRect _output;
    private bool _whole = true;

    /// <summary>Pixels copied or filled in the last frame.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>Begins a frame on an output of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        var output = new PixelRect(0, 0, width, height);
        // A new size is a new surface, whose pixels are not the last frame's.
        _whole |= output != _output;
        _output = output;
        (_before, _now) = (_now, _before);
        _now.Clear();
    }

    /// <summary>Draws everything in the next frame: the output's pixels may be lost (shown again, exposed).</summary>
    public void Invalidate() => _whole = true;

    /// <summary>A fill of <paramref name="color"/>, over what lies below where it is not opaque.</summary>
    public void Fill(PixelRect rect, Color color, PixelRect? clip = null) =>
        _now.Add(new DrawCommand(0, 0, color.A, color.A == 255, rect, clip is not null, clip ?? default, color));

    public void Copy(Raster raster, PixelRect rect, PixelRect? clip) =>
        _now.Add(new DrawCommand(raster.Id, (nint)raster.Texture, raster.Alpha, raster.Opaque && raster.Alpha == 255, rect, clip is not null, clip ?? default));

    /// <summary>Draws what changed since the last frame, or the whole frame.</summary>
    public void End()
    {
        if (_whole || !keepsPixels)
        {
            _regions.Clear();
            _regions.Add(_output);
            _whole = false;
        }
        else
        {
            DamageRegions.Between(CollectionsMarshal.AsSpan(_before), CollectionsMarshal.AsSpan(_now), _regions);
        }
        PixelsDrawn = 0;
        foreach (var region in _regions)
        {
            Draw(region.Intersect(_output));
        }
        SDL_SetRenderClipRect(renderer, null);
    }

    private void Draw(PixelRect region)
    {
        if (region.IsEmpty)
        {
            return;
        }
        foreach (var command in _now)
        {
            var covered = command.Covered.Intersect(region);
            if (covered.IsEmpty)
            {
                continue;
            }
            var clip = (command.Clipped ? command.Clip.Intersect(region) : region).ToSdl();
            SDL_SetRenderClipRect(renderer, &clip);
            var rect = command.Rect.ToSdlF();
            if (command.Texture == 0)
            {
                var c = command.Fill;
                SDL_SetRenderDrawColor(renderer, c.R, c.G, c.B, c.A);
                SDL_SetRenderDrawBlendMode(renderer, command.Opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND);
                SDL_RenderFillRect(renderer, &rect);
            }
            else
            {
                var texture = (SDL_Texture*)command.Texture;
                SDL_SetTextureBlendMode(texture, command.Opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : blend);
                SDL_SetTextureAlphaMod(texture, command.Alpha);
                SDL_RenderTexture(renderer, texture, null, &rect);
            }
            PixelsDrawn += (long)covered.W * covered.H;
        }
    }
}
