using System.Globalization;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Statistics;
using Tarkel.Game.Table;

namespace Tarkel.Game.Scenes;

/// <summary>The statistics page: the player's figures, a reset that asks first, and a way back.</summary>
public sealed class StatisticsBehaviour : Behaviour
{
    public const string ConfirmPanelName = "resetConfirm";
    public const string ResetButtonName = "resetBtn";
    public const string ConfirmButtonName = "resetYes";
    public const string CancelButtonName = "resetNo";

    private PlayerStatistics _statistics = null!;

    /// <summary>The rows of the page, under their headings: a caption and how to tell its figure.</summary>
    public static IReadOnlyList<(string Heading, IReadOnlyList<(string Name, string Caption, Func<PlayerStatistics, string> Figure)> Rows)> Sections { get; } =
    [
        ("Your finishing places",
        [
            ("roundsPlayed", "Rounds played to the end", s => Count(s.RoundsPlayed)),
            ("place1", "First out", s => Share(s.TimesInPlace(1), s.RoundsPlayed)),
            ("place2", "Second out", s => Share(s.TimesInPlace(2), s.RoundsPlayed)),
            ("place3", "Third out", s => Share(s.TimesInPlace(3), s.RoundsPlayed)),
            ("place4", "The Tarkel (last)", s => Share(s.TimesTarkel, s.RoundsPlayed)),
        ]),
        ("Runs without being the Tarkel",
        [
            ("currentRun", "Current run", s => Count(s.CurrentRun)),
            ("bestRun", "Best run", s => Count(s.BestRun)),
        ]),
        ("The computer players",
        [
            ("tarkelPlayer1", $"{Seats.Name(2)} was the Tarkel", s => Share(s.TimesSeatTarkel(2), s.RoundsPlayed)),
            ("tarkelPlayer2", $"{Seats.Name(3)} was the Tarkel", s => Share(s.TimesSeatTarkel(3), s.RoundsPlayed)),
            ("tarkelPlayer3", $"{Seats.Name(4)} was the Tarkel", s => Share(s.TimesSeatTarkel(4), s.RoundsPlayed)),
            ("stopped", "Rounds stopped early", s => Count(s.Stopped)),
            ("unfinished", "Rounds left unfinished", s => Count(s.Unfinished)),
        ]),
    ];

    /// <summary>The name of the label that shows the figure of row <paramref name="row"/>.</summary>
    public static string FigureName(string row) => $"{row}Figure";

    public override void Start()
    {
        _statistics = new PlayerStatistics(Runtime.Statistics);
        ShowFigures();
        Element(ConfirmPanelName).Active = false;
    }

    /// <summary>Command of the reset button: asks before anything is lost.</summary>
    public void AskReset()
    {
        Element(ConfirmPanelName).Active = true;
        Element(ResetButtonName).Require<Button>().Interactable = false;
    }

    /// <summary>Command of the confirmation's "Reset": every figure back to zero.</summary>
    public void ConfirmReset()
    {
        _statistics.Reset();
        Runtime.Log.Write("statistics: reset");
        ShowFigures();
        CancelReset();
    }

    /// <summary>Command of the confirmation's "Cancel": nothing changes.</summary>
    public void CancelReset()
    {
        Element(ConfirmPanelName).Active = false;
        Element(ResetButtonName).Require<Button>().Interactable = true;
    }

    /// <summary>Command of the back button.</summary>
    public void GoBack() => Runtime.LoadScene(GameScenes.Menu);

    private void ShowFigures()
    {
        foreach (var (_, rows) in Sections)
        {
            foreach (var (name, _, figure) in rows)
            {
                Element(FigureName(name)).Require<TextLabel>().Text = figure(_statistics);
            }
        }
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A count with its share of <paramref name="of"/> in whole percent, once there is something to share.</summary>
    private static string Share(int n, int of) =>
        of == 0 ? Count(n) : string.Create(CultureInfo.InvariantCulture, $"{n}  ({Math.Round(100.0 * n / of, MidpointRounding.AwayFromZero):F0}%)");

    private SceneObject Element(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"The statistics scene has no '{name}'.");
}
