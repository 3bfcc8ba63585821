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
        // One answer for all the cards, which finds the card it is asked about.
        Func<Button, bool> cardActs = button => WhatHumanMayDoNow().CardActs(Array.IndexOf(cards, button.Owner));
        foreach (var card in cards)
        {
            card.Require<Button>().ActsNow = cardActs;
        }
        foreach (var (tag, control) in Controls)
        {
            Func<Button, bool> controlActs = _ => WhatHumanMayDoNow().ButtonActs(control);
            foreach (var button in Element(tag).SelfAndDescendants().Select(o => o.Get<Button>()).OfType<Button>())
            {
                button.ActsNow = controlActs;
            }
        }
    }
}
