using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Popups;

/// <summary>
/// Sits between a popup's root, which stands where its location stands, and the part that
/// rises: it moves that part so that the popup rises across its location, passing over the
/// location's centre halfway, and stays inside the canvas, with a margin, for the whole rise.
/// So a popup over a seat's name plate covers that plate, and no other seat's, from start to end.
/// Sizes are given for a canvas whose shorter side is <see cref="DesignShortSide"/> and scaled
/// with it, so the popup keeps its size beside the table on any canvas.
/// </summary>
public sealed class PopupPlacement : Component
{
    public const float DesignShortSide = 1080f;

    /// <summary>How far the moving part rises over the popup's life, on the design canvas.</summary>
    public float Rise { get; init; }

    /// <summary>The least distance kept from the canvas edges, on the design canvas.</summary>
    public float Margin { get; init; }

    /// <summary>Canvas pixels per design pixel, set when the popup is placed.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// Sizes the popup, whose root stands at <paramref name="location"/>, for a canvas of
    /// <paramref name="canvas"/>, and moves it to where it starts.
    /// </summary>
    public void Place(SceneObject location, Vector2 canvas)
    {
        ArgumentNullException.ThrowIfNull(location);
        Scale = Math.Min(canvas.X, canvas.Y) / DesignShortSide;
        Owner.Size *= Scale;
        var parts = Owner.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            part.Size *= Scale;
            if (part.Get<TextLabel>() is { } label)
            {
                label.FontSize *= Scale;
            }
        }
        var anchor = new Vector2(location.Position.X, location.Position.Y);
        var start = Start(anchor, Owner.Size, Rise * Scale, canvas, Margin * Scale);
        Owner.LocalPosition = new Vector3(start - anchor, 0);
    }

    /// <summary>
    /// The centre at which a popup of <paramref name="size"/> starts, for a location centred at
    /// <paramref name="anchor"/>, on a canvas of <paramref name="canvas"/> (y up): centred on the
    /// location across, half its <paramref name="rise"/> below the location's centre, then moved
    /// the least needed to keep its whole path inside the canvas. Where the canvas is too small
    /// for that, the popup is centred on it along that axis.
    /// </summary>
    public static Vector2 Start(Vector2 anchor, Vector2 size, float rise, Vector2 canvas, float margin)
    {
        var half = size / 2;
        var x = Fit(anchor.X, half.X, half.X, canvas.X, margin);
        var y = Fit(anchor.Y - (rise / 2), half.Y, half.Y + rise, canvas.Y, margin);
        return new Vector2(x, y);
    }

    /// <summary>Moves <paramref name="centre"/> so that [centre − below, centre + above] lies inside [margin, length − margin].</summary>
    private static float Fit(float centre, float below, float above, float length, float margin)
    {
        var low = margin + below;
        var high = length - margin - above;
        return low > high ? (length - above + below) / 2 : Math.Clamp(centre, low, high);
    }
}
