using Tarkel.Engine.Components;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>The frame loop: the first deal, the turn marker, the card counts and the loser check.</summary>
public sealed partial class GameManager
{
    public override void Update()
    {
        if (!init)
        {
            initializeCards();
        }
        Place(TableTags.TurnMarker, waitPos[turn - 1]);
        ShowCardCounts();
        if (GameOver)
        {
            return;
        }
        if (RoundRules.Loser(Counters(stackalloc int[Seats.Count])) is { } loser)
        {
            AnnounceLoser(loser);
        }
    }

    /// <summary>The counts of the three computer seats, each as "(" count ")"; the human's has no label.</summary>
    private void ShowCardCounts()
    {
        for (var seat = 2; seat <= Seats.Count; seat++)
        {
            ShowCardCount(seat);
        }
    }

    /// <summary>The count of computer seat <paramref name="seat"/> on its label, as "(" count ")".</summary>
    private void ShowCardCount(int seat) => Element(TableTags.CountLabel(seat)).Require<TextLabel>().Text = CountText(CardCounter(seat));

    /// <summary>The label texts of every count a seat can hold, made once: the frame loop shows them every frame.</summary>
    private static readonly string[] CountTexts = [.. Enumerable.Range(0, 53).Select(count => $"({count})")];

    private static string CountText(int count) => count >= 0 && count < CountTexts.Length ? CountTexts[count] : $"({count})";
}
