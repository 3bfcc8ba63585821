using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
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
        (_turnMarker ??= Element(TableTags.TurnMarker)).Position = new Vector3(waitPos[turn - 1], 0);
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
    private void ShowCardCount(int seat)
    {
        _countLabels ??= [.. Enumerable.Range(2, Seats.Count - 1).Select(s => Element(TableTags.CountLabel(s)).Require<TextLabel>())];
        _countLabels[seat - 2].Text = CountText(CardCounter(seat));
    }

    /// <summary>What the frame loop sets every frame, found once: the turn marker and the count labels of seats 2 to 4.</summary>
    private SceneObject? _turnMarker;
    private TextLabel[]? _countLabels;

    /// <summary>The label texts of every count a seat can hold, made once: the frame loop shows them every frame.</summary>
    private static readonly string[] CountTexts = [.. Enumerable.Range(0, 53).Select(count => $"({count})")];

    private static string CountText(int count) => count >= 0 && count < CountTexts.Length ? CountTexts[count] : $"({count})";
}
