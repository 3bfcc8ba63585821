using SDL;

namespace Tarkel.Desktop.Rendering;

/// <summary>
/// How far the lit edge of an object may show where objects drawn after it lie over it, as the
/// next cards of a row lie over a card: one that covers a whole side of the object (across all
/// of its height, or all of its width) cuts the edge off at its own near side, so the light runs
/// round the part of the object that shows and never along the part beneath its neighbour.
/// </summary>
internal static class CoveredEdge
{
    /// <summary>
    /// The part of <paramref name="reach"/> (where the edge of <paramref name="own"/> may show)
    /// that <paramref name="over"/>, drawn after it, leaves: cut at the near side of
    /// <paramref name="over"/> where it covers one side of <paramref name="own"/> to its end,
    /// else as it was. Canvas rectangles, y downwards.
    /// </summary>
    public static SDL_FRect Cut(SDL_FRect own, SDL_FRect reach, SDL_FRect over)
    {
        var (left, top, right, bottom) = (reach.x, reach.y, reach.x + reach.w, reach.y + reach.h);
        var (ownRight, ownBottom) = (own.x + own.w, own.y + own.h);
        var (overRight, overBottom) = (over.x + over.w, over.y + over.h);
        if (over.y <= own.y && overBottom >= ownBottom)
        {
            // Across the whole height: it covers the right side or the left side.
            if (over.x > own.x && over.x < ownRight && overRight >= ownRight)
            {
                right = Math.Min(right, over.x);
            }
            else if (overRight > own.x && overRight < ownRight && over.x <= own.x)
            {
                left = Math.Max(left, overRight);
            }
        }
        else if (over.x <= own.x && overRight >= ownRight)
        {
            // Across the whole width: it covers the bottom or the top.
            if (over.y > own.y && over.y < ownBottom && overBottom >= ownBottom)
            {
                bottom = Math.Min(bottom, over.y);
            }
            else if (overBottom > own.y && overBottom < ownBottom && over.y <= own.y)
            {
                top = Math.Max(top, overBottom);
            }
        }
        return new SDL_FRect { x = left, y = top, w = Math.Max(0, right - left), h = Math.Max(0, bottom - top) };
    }
}
