using System.Globalization;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;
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

    /// <summary>The rows of the page, under their headings: a caption (in the language in force) and how to tell its figure.</summary>
    public static IReadOnlyList<(string Heading, IReadOnlyList<(string Name, string Caption, Func<PlayerStatistics, string> Figure)> Rows)> Sections =>
    [
        (Texts.Get("statistics.places"),
        [
            ("roundsPlayed", Texts.Get("statistics.roundsPlayed"), s => Count(s.RoundsPlayed)),
            ("place1", Texts.Get("statistics.first"), s => Share(s.TimesInPlace(1), s.RoundsPlayed)),
            ("place2", Texts.Get("statistics.second"), s => Share(s.TimesInPlace(2), s.RoundsPlayed)),
            ("place3", Texts.Get("statistics.third"), s => Share(s.TimesInPlace(3), s.RoundsPlayed)),
            ("place4", Texts.Get("statistics.tarkel"), s => Share(s.TimesTarkel, s.RoundsPlayed)),
        ]),
        (Texts.Get("statistics.runs"),
        [
            ("currentRun", Texts.Get("statistics.currentRun"), s => Count(s.CurrentRun)),
            ("bestRun", Texts.Get("statistics.bestRun"), s => Count(s.BestRun)),
        ]),
        (Texts.Get("statistics.computerPlayers"),
        [
            ("tarkelPlayer1", Texts.Format("statistics.seatTarkel", ("seat", Seats.ShownName(2))), s => Share(s.TimesSeatTarkel(2), s.RoundsPlayed)),
            ("tarkelPlayer2", Texts.Format("statistics.seatTarkel", ("seat", Seats.ShownName(3))), s => Share(s.TimesSeatTarkel(3), s.RoundsPlayed)),
            ("tarkelPlayer3", Texts.Format("statistics.seatTarkel", ("seat", Seats.ShownName(4))), s => Share(s.TimesSeatTarkel(4), s.RoundsPlayed)),
            ("stopped", Texts.Get("statistics.stopped"), s => Count(s.Stopped)),
            ("unfinished", Texts.Get("statistics.unfinished"), s => Count(s.Unfinished)),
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
