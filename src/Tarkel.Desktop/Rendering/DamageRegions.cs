namespace Tarkel.Desktop.Rendering;

/// <summary>
/// What must be drawn again when one frame's copies follow another's: the places of every copy
/// that differs between the two lists, at the same position in them, both where it was and
/// where it is now. Touching places are merged; past a handful, one rectangle holds them all.
/// </summary>
internal static class DamageRegions
{
    /// <summary>More separate places than this are drawn as the one rectangle around them.</summary>
    public const int MaxRegions = 6;

    /// <summary>
    /// The places in which <paramref name="before"/> and <paramref name="now"/> differ, put in
    /// <paramref name="regions"/> (cleared first); none when the frames are the same.
    /// </summary>
    public static void Between(ReadOnlySpan<DrawCommand> before, ReadOnlySpan<DrawCommand> now, List<PixelRect> regions)
    {
        regions.Clear();
        var count = Math.Max(before.Length, now.Length);
        for (var i = 0; i < count; i++)
        {
            if (i < before.Length && i < now.Length && before[i] == now[i])
            {
                continue;
            }
            if (i < before.Length)
            {
                Add(regions, before[i].Covered);
            }
            if (i < now.Length)
            {
                Add(regions, now[i].Covered);
            }
        }
        if (regions.Count > MaxRegions)
        {
            var all = regions[0];
            for (var i = 1; i < regions.Count; i++)
            {
                all = all.Union(regions[i]);
            }
            regions.Clear();
            regions.Add(all);
        }
    }

    /// <summary>Adds a place, merged with the places it overlaps or touches.</summary>
    private static void Add(List<PixelRect> regions, PixelRect place)
    {
        if (place.IsEmpty)
        {
            return;
        }
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            if (place.Touches(regions[i]))
            {
                place = place.Union(regions[i]);
                regions.RemoveAt(i);
            }
        }
        regions.Add(place);
    }
}
