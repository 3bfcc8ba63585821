namespace Tarkel.Desktop.Art;

/// <summary>
/// Where the pips of the number cards stand: column -1, 0 or 1 (left, middle, right) and row
/// from 0 (top) to 1 (bottom). Pips below the middle are drawn upside down.
/// </summary>
internal static class PipLayouts
{
    private static readonly (int Column, float Row)[] Two = [(0, 0), (0, 1)];
    private static readonly (int Column, float Row)[] Corners = [(-1, 0), (1, 0), (-1, 1), (1, 1)];
    private static readonly (int Column, float Row)[] Sides = [(-1, 0.5f), (1, 0.5f)];
    private static readonly (int Column, float Row)[] Fours =
        [(-1, 0), (1, 0), (-1, 1 / 3f), (1, 1 / 3f), (-1, 2 / 3f), (1, 2 / 3f), (-1, 1), (1, 1)];

    public static IReadOnlyList<(int Column, float Row)> For(int rank) => rank switch
    {
        2 => Two,
        3 => [.. Two, (0, 0.5f)],
        4 => Corners,
        5 => [.. Corners, (0, 0.5f)],
        6 => [.. Corners, .. Sides],
        7 => [.. Corners, .. Sides, (0, 0.25f)],
        8 => [.. Corners, .. Sides, (0, 0.25f), (0, 0.75f)],
        9 => [.. Fours, (0, 0.5f)],
        10 => [.. Fours, (0, 1 / 6f), (0, 5 / 6f)],
        _ => throw new ArgumentOutOfRangeException(nameof(rank), rank, "Only ranks 2 to 10 have pip layouts."),
    };
}
