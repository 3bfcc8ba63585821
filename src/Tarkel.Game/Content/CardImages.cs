using Tarkel.Engine.Components;
using Tarkel.Engine.Services;

namespace Tarkel.Game.Content;

/// <summary>
/// The card images the scenes are given: faces of both styles in both colourings by card
/// value − 1, and the one list of backs that both the table and the settings scene index into.
/// </summary>
public static class CardImages
{
    private static readonly IReadOnlyList<Sprite>[] Classic = [Faces(v => Sprites.ClassicFace(v)), Faces(v => Sprites.ClassicFace(v, fourColour: true))];
    private static readonly IReadOnlyList<Sprite>[] Plain = [Faces(v => Sprites.PlainFace(v)), Faces(v => Sprites.PlainFace(v, fourColour: true))];

    public static IReadOnlyList<Sprite> ClassicFaces(bool fourColour) => Classic[fourColour ? 1 : 0];

    public static IReadOnlyList<Sprite> PlainFaces(bool fourColour) => Plain[fourColour ? 1 : 0];

    public static IReadOnlyList<Sprite> Backs { get; } = [.. Enumerable.Range(0, Sprites.BackCount).Select(Sprites.Back)];

    /// <summary>
    /// <paramref name="stored"/> when it indexes <see cref="Backs"/>; otherwise (a stored index
    /// from a longer list, or a negative one) back 0, with one log line.
    /// </summary>
    public static int ValidBackIndex(int stored, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (stored >= 0 && stored < Backs.Count)
        {
            return stored;
        }
        log.Write($"card back {stored} does not exist; showing back 0");
        return 0;
    }

    private static Sprite[] Faces(Func<int, Sprite> face) => [.. Enumerable.Range(1, 52).Select(face)];
}
