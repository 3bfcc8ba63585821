using System.Numerics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>
/// Where the table puts things. A canvas taller than wide takes the portrait table, laid out
/// on a 1080 x 1920 design canvas; any other the landscape table, on 1920 x 1080. Either is
/// scaled to fit the canvas and centred; the felt and the corner buttons take the whole canvas.
/// On both, the computer seats sit left, top and right, the human's row along the bottom and
/// the discard stack in the middle.
/// </summary>
public sealed class TableGeometry
{
    /// <summary>A card at the 5:7 ratio of the art.</summary>
    public const float CardWidth = 170f;
    public const float CardHeight = 238f;

    /// <summary>
    /// Spacing of the human's row: 42% of a card, wider than the corner index of either face
    /// style, so every card of a full row shows its rank and suit.
    /// </summary>
    public const float HumanGap = 72f;

    /// <summary>The width of a name plate: a computer seat's holds its card count after the name.</summary>
    public const float ComputerPlateWidth = 390f;
    public const float HumanPlateWidth = 250f;

    /// <summary>How far the corner buttons stand from the canvas edges, in design pixels.</summary>
    private const float CornerInset = 100f;

    private const float CornerButton = 120f;
    private const float Plate = 80f;

    private static readonly TableFrame Portrait = new(
        Size: new(1080, 1920),
        Rows: [new(540, 240), new(196, 1165), new(540, 1560), new(884, 1165)],
        Plates: [new(540, 470), new(200, 1350), new(540, 1746), new(880, 1350)],
        EndButton: new(540, 640));

    /// <summary>
    /// The human's name left of the row and the end button right of it, so that a raised card
    /// covers neither; the top seat's plate above its row.
    /// </summary>
    private static readonly TableFrame Landscape = new(
        Size: new(1920, 1080),
        Rows: [new(960, 150), new(290, 560), new(960, 858), new(1630, 560)],
        Plates: [new(250, 150), new(290, 770), new(960, 1026), new(1630, 770)],
        EndButton: new(1700, 150));

    private readonly int _screenWidth;
    private readonly int _screenHeight;
    private readonly TableFrame _frame;

    public TableGeometry(int screenWidth, int screenHeight)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _frame = screenHeight > screenWidth ? Portrait : Landscape;
        Unit = Math.Min(screenWidth / _frame.Size.X, screenHeight / _frame.Size.Y);
    }

    /// <summary>Screen pixels per design pixel.</summary>
    public float Unit { get; }

    public float Width => _screenWidth;
    public float Height => _screenHeight;

    /// <summary>Whether the landscape table is laid out.</summary>
    public bool IsLandscape => ReferenceEquals(_frame, Landscape);

    /// <summary>
    /// Spacing of a computer seat's row, as the row is laid out again during play: the
    /// portrait width × 15 / 1280 in whole pixels, 12 on the 1080 x 1920 portrait table.
    /// </summary>
    public int OpponentStep => PortraitWidth * 15 / 1280;

    /// <summary>How far the two discard stack positions lie left and right of the centre: the portrait width × 45 / 800 in whole pixels, 60 on the 1080 x 1920 portrait table.</summary>
    public int StackOffset => PortraitWidth * 45 / 800;

    /// <summary>How far a selected card rises: the portrait height × 25 / 800 in whole pixels, 60 on the 1080 x 1920 portrait table.</summary>
    public int SelectionRaise => PortraitHeight * 25 / 800;

    /// <summary>
    /// The size of the portrait table whose cards are the size of this table's: the table's
    /// distances are the portrait table's figures of that size, so a landscape table and a
    /// portrait one with cards of one size space and raise them alike. On a portrait canvas of
    /// the design's shape it is the canvas itself.
    /// </summary>
    private int PortraitWidth => (int)MathF.Round(Portrait.Size.X * Unit);

    private int PortraitHeight => (int)MathF.Round(Portrait.Size.Y * Unit);

    public Vector2 CardSize => new(CardWidth * Unit, CardHeight * Unit);

    /// <summary>The screen centre, where the discard stack lies.</summary>
    public Vector2 Middle => new(_screenWidth / 2f, _screenHeight / 2f);

    /// <summary>Where the end button stands when shown.</summary>
    public Vector2 EndButton => At(_frame.EndButton);

    /// <summary>The centre of a corner button: top left, or top right when <paramref name="right"/>.</summary>
    public Vector2 TopCorner(bool right) =>
        new(right ? _screenWidth - Scale(CornerInset) : Scale(CornerInset), _screenHeight - Scale(CornerInset));

    /// <summary>The side of a round corner button.</summary>
    public float CornerButtonSize => Scale(CornerButton);

    /// <summary>The height of a name plate.</summary>
    public float PlateHeight => Scale(Plate);

    /// <summary>The width of <paramref name="seat"/>'s name plate.</summary>
    public float PlateWidth(int seat) => Scale(seat == Seats.Human ? HumanPlateWidth : ComputerPlateWidth);

    /// <summary>The centre of <paramref name="seat"/>'s name plate.</summary>
    public Vector2 PlateCentre(int seat) => At(_frame.Plates[seat - 1]);

    /// <summary>A design length in screen pixels.</summary>
    public float Scale(float length) => length * Unit;

    /// <summary>Centre of the full row of <paramref name="seat"/>.</summary>
    public Vector2 RowCentre(int seat) => At(_frame.Rows[seat - 1]);

    /// <summary>Where slot <paramref name="slot"/> of <paramref name="seat"/>'s full row stands.</summary>
    public Vector2 SlotPosition(int seat, int slot)
    {
        var step = seat == Seats.Human ? Scale(HumanGap) : OpponentStep;
        var middle = (Seats.HandSize - 1) / 2f;
        var centre = RowCentre(seat);
        return new Vector2(centre.X + ((slot - middle) * step), centre.Y);
    }

    /// <summary>The screen point of a design point of the frame.</summary>
    private Vector2 At(Vector2 design) =>
        new((_screenWidth / 2f) + ((design.X - (_frame.Size.X / 2)) * Unit), (_screenHeight / 2f) + ((design.Y - (_frame.Size.Y / 2)) * Unit));

    /// <summary>A table laid out on a design canvas: row centres and plate centres of seats 1 to 4, and the end button.</summary>
    private sealed record TableFrame(Vector2 Size, Vector2[] Rows, Vector2[] Plates, Vector2 EndButton);
}
