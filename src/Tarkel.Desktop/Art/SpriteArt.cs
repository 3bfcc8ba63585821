using System.Globalization;
using SkiaSharp;
using Tarkel.Game.Content;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Desktop.Art;

/// <summary>
/// Draws every sprite the game names (<see cref="Sprites"/>) as vector art, so that it is
/// crisp at whatever pixel size the caller has scaled the canvas to.
/// </summary>
public static class SpriteArt
{
    private static readonly (string Prefix, Action<SKCanvas, CardFace, bool, float, float> Draw, bool FourColour)[] Faces =
    [
        ("card/classic/", ClassicFaces.Draw, false),
        ("card/plain/", PlainFaces.Draw, false),
        ("card/classic-fourcolour/", ClassicFaces.Draw, true),
        ("card/plain-fourcolour/", PlainFaces.Draw, true),
    ];

    private const string BackPrefix = "back/";

    private static readonly HashSet<string> Felts = [.. TableColours.All.Select(c => Sprites.FeltIn(c).Key)];

    private static readonly Dictionary<string, Action<SKCanvas, float, float>> Named = new(StringComparer.Ordinal)
    {
        [Sprites.Felt.Key] = Felt.Draw,
        [Sprites.FeltIn(TableColour.Blue).Key] = (canvas, w, h) => Felt.Draw(canvas, w, h, TableColour.Blue),
        [Sprites.FeltIn(TableColour.Wine).Key] = (canvas, w, h) => Felt.Draw(canvas, w, h, TableColour.Wine),
        [Sprites.FeltIn(TableColour.Charcoal).Key] = (canvas, w, h) => Felt.Draw(canvas, w, h, TableColour.Charcoal),
        [Sprites.Panel.Key] = Panel.Draw,
        [Sprites.Pill.Key] = Panel.DrawPill,
        [Sprites.Button.Key] = Buttons.DrawMain,
        [Sprites.ButtonSecondary.Key] = Buttons.DrawSecondary,
        [Sprites.RoundButton.Key] = Buttons.DrawRound,
        [Sprites.TurnMarker.Key] = TurnMarker.Draw,
        [Sprites.Solid.Key] = DrawSolid,
        [Sprites.IconSoundOn.Key] = Icons.SoundOn,
        [Sprites.IconSoundOff.Key] = Icons.SoundOff,
        [Sprites.IconBack.Key] = Icons.Back,
        [Sprites.IconClose.Key] = Icons.Close,
        [Sprites.IconLeft.Key] = Icons.Left,
        [Sprites.IconRight.Key] = Icons.Right,
        [Sprites.IconMenu.Key] = Icons.Menu,
        [Sprites.Emblem.Key] = Emblem.Draw,
        [Sprites.AdvertBackdrop.Key] = AdvertArt.Backdrop,
        [Sprites.AdvertBanner.Key] = AdvertArt.Banner,
        [Sprites.AdvertRing.Key] = AdvertArt.Ring,
        [Sprites.AdvertRibbon.Key] = AdvertArt.Ribbon,
    };

    /// <summary>
    /// Draws the sprite <paramref name="key"/> filling (0,0)-(<paramref name="width"/>,
    /// <paramref name="height"/>), clear outside its shape. Returns false, drawing nothing, when
    /// no sprite has that name.
    /// </summary>
    public static bool Draw(SKCanvas canvas, string key, float width, float height)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(key);
        if (!(width > 0 && height > 0 && float.IsFinite(width) && float.IsFinite(height)))
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A sprite needs a positive size, not {width} x {height}.");
        }
        var painter = Find(key);
        if (painter is null)
        {
            return false;
        }
        var saved = canvas.Save();
        try
        {
            painter(canvas, width, height);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
        return true;
    }

    /// <summary>
    /// Whether the sprite <paramref name="key"/> is drawn from data that never changes, so that
    /// several threads may draw it at once, each on a canvas of its own: the felts, the one
    /// picture as large as the window.
    /// </summary>
    public static bool DrawsOnAnyThread(string key) => Felts.Contains(key);

    /// <summary>
    /// The part of the sprite <paramref name="key"/>, drawn at <paramref name="width"/> x
    /// <paramref name="height"/>, that shows as its face: a panel's lies inside its edge and
    /// shadow, any other sprite's fills it.
    /// </summary>
    public static SKRect Face(string key, float width, float height) =>
        key == Sprites.Panel.Key || key == Sprites.Pill.Key ? Panel.Face(width, height) : new SKRect(0, 0, width, height);

    /// <summary>Renders the sprite into a new bitmap of that pixel size; the caller disposes it.</summary>
    /// <exception cref="ArgumentException">No sprite has that name.</exception>
    public static SKBitmap Render(string key, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (!Draw(canvas, key, width, height))
        {
            bitmap.Dispose();
            throw new ArgumentException($"There is no sprite named \"{key}\".", nameof(key));
        }
        return bitmap;
    }

    private static Action<SKCanvas, float, float>? Find(string key)
    {
        if (Named.TryGetValue(key, out var painter))
        {
            return painter;
        }
        foreach (var (prefix, draw, fourColour) in Faces)
        {
            if (TryNumber(key, prefix, 1, CardValues.Count, out var value))
            {
                return (c, w, h) => draw(c, CardFace.FromValue(value), fourColour, w, h);
            }
        }
        if (TryNumber(key, BackPrefix, 0, CardBacks.Count - 1, out var index))
        {
            return (c, w, h) => CardBacks.Draw(c, index, w, h);
        }
        return null;
    }

    /// <summary>Reads "prefix" and then a number in range, written plainly (no sign, no leading zero).</summary>
    private static bool TryNumber(string key, string prefix, int min, int max, out int number)
    {
        number = 0;
        if (!key.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }
        var digits = key[prefix.Length..];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number)
            && number >= min && number <= max
            && digits == number.ToString(CultureInfo.InvariantCulture);
    }

    private static void DrawSolid(SKCanvas canvas, float width, float height)
    {
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, 0, width, height, white);
    }
}
