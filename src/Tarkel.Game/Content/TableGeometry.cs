using System.Numerics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// Where the table puts things. Sizes and places are given for the 1080 x 1920 portrait canvas
/// and scaled, centred, to any other screen.
/// </summary>
public sealed class TableGeometry
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    /// <summary>A card at the 5:7 ratio of the art.</summary>
    public const float CardWidth = 170f;
    public const float CardHeight = 238f;

    /// <summary>
    /// Spacing of the human's row: 42% of a card, wider than the corner index of either face
    /// style, so every card of a full row shows its rank and suit.
    /// </summary>
    public const float HumanGap = 72f;

    private readonly int _screenWidth;
    private readonly int _screenHeight;

    /// <summary>Centre of each seat's full row, seats 1 to 4 (index seat − 1), on the design canvas.</summary>
    private static readonly Vector2[] RowCentres = [new(540, 240), new(196, 1165), new(540, 1560), new(884, 1165)];

    public TableGeometry(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        Unit = Math.Min(screenWidth / DesignWidth, screenHeight / DesignHeight);
    }

    /// <summary>Screen pixels per design pixel.</summary>
    public float Unit { get; }

    public float Width => _screenWidth;
    public float Height => _screenHeight;

    /// <summary>
    /// Spacing of a computer seat's row, as the row is laid out again during play: 12 pixels on
    /// a 1080-pixel-wide screen.
    /// </summary>
    public int OpponentStep => OpponentStepFor(_screenWidth);

    /// <summary>The spacing of a computer seat's row on a screen <paramref name="screenWidth"/> pixels wide: screenWidth × 15 / 1280, in whole pixels.</summary>
    public static int OpponentStepFor(int screenWidth) => screenWidth * 15 / 1280;

    public Vector2 CardSize => new(CardWidth * Unit, CardHeight * Unit);

    /// <summary>The screen point of design point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Vector2 At(float x, float y) =>
        new((_screenWidth / 2f) + ((x - (DesignWidth / 2)) * Unit), (_screenHeight / 2f) + ((y - (DesignHeight / 2)) * Unit));

    /// <summary>A design length in screen pixels.</summary>
    public float Scale(float length) => length * Unit;

    /// <summary>Centre of the full row of <paramref name="seat"/>.</summary>
    public Vector2 RowCentre(int seat) => At(RowCentres[seat - 1].X, RowCentres[seat - 1].Y);

    /// <summary>Where slot <paramref name="slot"/> of <paramref name="seat"/>'s full row stands.</summary>
    public Vector2 SlotPosition(int seat, int slot)
    {
        var step = seat == Seats.Human ? Scale(HumanGap) : OpponentStep;
        var middle = (Seats.HandSize - 1) / 2f;
        var centre = RowCentre(seat);
        return new Vector2(centre.X + ((slot - middle) * step), centre.Y);
    }
}
