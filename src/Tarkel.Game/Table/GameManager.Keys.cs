using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Table;

/// <summary>
/// The table's keys beside the keyboard focus: Enter takes the main button of the deal message
/// or the pair panel, and Escape asks "Leave this round?" while a round is under way (the back
/// button keeps leaving at once). Both click the buttons, the path a tap takes. The leave
/// question, the round-end panel and the advert panel take their keys themselves.
/// </summary>
public sealed partial class GameManager
{
    public static string LeaveQuestionText => Texts.Get("leave.question");

    /// <summary>The panels whose first button Enter takes, the one drawn on top first.</summary>
    private static readonly string[] PanelsForEnter = [TableTags.MessagePanel, TableTags.PairPanel];

    /// <summary>A round has been dealt and has not ended.</summary>
    private bool RoundUnderWay => init && !GameOver && !LevelOver;

    public override bool OnKey(Key key) => key switch
    {
        Key.Enter => TakeMainButton(),
        Key.Back when RoundUnderWay => AskToLeave(),
        Key.Back => Click(Named(Statistics.RoundRecorder.BackButtonName)),
        _ => false,
    };

    /// <summary>The "Leave" button of the question: the menu, as the back button goes, or where the game menu asked to go.</summary>
    public void LeaveRound()
    {
        Hide(TableTags.LeavePanel);
        TakeWayOut()();
    }

    /// <summary>The "Stay" button of the question: back to the round, which has gone on meanwhile.</summary>
    public void StayInRound()
    {
        _afterLeave = null;
        Hide(TableTags.LeavePanel);
    }

    /// <summary>Puts the question up; "Leave" leads to the menu unless the caller says otherwise after.</summary>
    private bool AskToLeave()
    {
        _afterLeave = null;
        ShowAtCentre(TableTags.LeavePanel);
        return true;
    }

    private bool TakeMainButton()
    {
        foreach (var tag in PanelsForEnter.Where(IsShown))
        {
            var main = Element(tag).SelfAndDescendants().Select(o => o.Get<Button>()).OfType<Button>().FirstOrDefault(b => b.WouldAct);
            if (main is not null)
            {
                main.Click();
                return true;
            }
        }
        return false;
    }

    private static bool Click(Engine.Scenes.SceneObject target)
    {
        if (target.Get<Button>() is not { WouldAct: true } button)
        {
            return false;
        }
        button.Click();
        return true;
    }
}
