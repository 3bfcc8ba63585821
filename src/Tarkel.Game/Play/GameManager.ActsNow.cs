using Tarkel.Engine.Components;

namespace Tarkel.Game.Table;

/// <summary>
/// Hover, keyboard focus and the hand cursor ask each button of the table whether a tap would
/// act now; the card buttons and the buttons of the panels answer from what the human may do.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Gives the 52 cards and every button of the controls that come and go their answer.</summary>
    private void AnswerWhetherTapsAct()
    {
        for (var i = 0; i < cards.Length; i++)
        {
            var index = i;
            cards[i].Require<Button>().ActsNow = () => WhatHumanMayDoNow().CardActs(index);
        }
        foreach (var (tag, control) in Controls)
        {
            foreach (var button in Element(tag).SelfAndDescendants().Select(o => o.Get<Button>()).OfType<Button>())
            {
                button.ActsNow = () => WhatHumanMayDoNow().ButtonActs(control);
            }
        }
    }
}
