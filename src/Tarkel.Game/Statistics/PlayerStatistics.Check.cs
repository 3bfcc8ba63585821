using Tarkel.Game.Table;

namespace Tarkel.Game.Statistics;

public sealed partial class PlayerStatistics
{
    /// <summary>
    /// What is wrong with the figures of a statistics file, worded to follow "the file ...", or
    /// null when they are a record this game could have written: every figure a count (a whole
    /// number, not below zero, where missing none), one finishing place and one Tarkel for each
    /// round played, and runs no longer than the rounds without being the Tarkel. A file that
    /// fails is damaged: it is set aside and counting starts again.
    /// </summary>
    internal static string? Check(IReadOnlyDictionary<string, object> values)
    {
        var figures = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var key in Keys())
        {
            switch (values.GetValueOrDefault(key, 0))
            {
                case int count and >= 0:
                    figures[key] = count;
                    break;
                case int count:
                    return $"holds {count} under \"{key}\", a count below zero";
                default:
                    return $"holds text under \"{key}\" instead of a count";
            }
        }
        var rounds = figures[RoundsKey];
        var places = Enumerable.Range(1, Places).Sum(place => figures[PlaceKey(place)]);
        if (places != rounds)
        {
            return $"counts {places} finishing places for {rounds} rounds played";
        }
        var humanTarkel = figures[PlaceKey(Places)];
        var tarkels = humanTarkel + Enumerable.Range(2, Seats.Count - 1).Sum(seat => figures[SeatKey(seat)]);
        if (tarkels != rounds)
        {
            return $"counts {tarkels} Tarkels for {rounds} rounds played";
        }
        var (current, best) = (figures[CurrentRunKey], figures[BestRunKey]);
        if (current > best || best > rounds - humanTarkel)
        {
            return $"holds runs ({current} now, {best} the best) that {rounds - humanTarkel} rounds without being the Tarkel cannot make";
        }
        return null;
    }
}
