/*
 * Arranges tables through TableRun, brings each to one phase of the round by setting values or
 * tapping, and checks what WhatHumanMayDoNow answers: phase, acting cards, kind of tap per card,
 * buttons, and whether End turn passes. The order inside a test matters: hands are given before
 * cards are tapped, and pairingNow runs before a question that expects the end button in the
 * pairing phase. The last theory sets the manager's answer against one worked out by
 * HumanTaps.Options from TableState, so an answer kept from before a change is caught. Said turns
 * both into plain values for that comparison.
 */
using Tarkel.Game.Cards;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Play;

/// <summary>What the human may do now, asked of arranged tables.</summary>
public class HumanOptionsTests
{
    [Fact]
    public void While_the_cards_go_out_no_card_acts_and_the_advert_panel_is_up()
    {
        // Twenty steps after opening the deal is still running, so the question falls in the
        // Dealing phase; a much longer run would reach the deal message, which is a phase of its
        // own.
        var run = TableRun.Open();
        run.Game.Step(20);

        var options = run.Manager.WhatHumanMayDoNow();

        Assert.Equal(HumanPhase.Dealing, options.Phase);
        Assert.Empty(options.Cards);
        Assert.Equal(TableButtons.Advert, options.Buttons);
    }

    [Fact]
    public void After_the_deal_only_the_message_and_the_advert_panel_act()
    {
        var options = TableRun.Dealt().Manager.WhatHumanMayDoNow();

        Assert.Equal(HumanPhase.DealMessage, options.Phase);
        Assert.Empty(options.Cards);
        Assert.Equal(TableButtons.DealMessage | TableButtons.Advert, options.Buttons);
    }

    [Fact]
    public void Holding_the_Jack_of_spades_the_human_can_only_throw_it()
    {
        var table = TableRun.HumanToThrowJack();
        // The Jack goes in slot 1, between two sevens. Those sevens would pair later on, but until
        // the Jack is thrown they answer None, just like a card of seat 2.
        table.Give(1, "7c Js 7h");

        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal(HumanPhase.ThrowJack, options.Phase);
        Assert.Equal(table.At(1, 1), Assert.Single(options.Cards));
        Assert.Equal(CardTap.ThrowJack, options.TapOn(table.At(1, 1)));
        Assert.Equal(CardTap.None, options.TapOn(table.At(1, 0)));
        Assert.Equal(CardTap.None, options.TapOn(table.At(2, 0)));
    }

    /// <summary>
    /// The hand 7c 9d 7h still holds two sevens, so End turn does not pass; 7c 9d Kh has three
    /// ranks and the empty hand has nothing to match, so both pass. The button is up in all three
    /// cases, and only EndTurnPasses tells them apart.
    /// </summary>
    [Theory]
    [InlineData("7c 9d 7h", HumanPhase.LayOffPairs, false)]
    [InlineData("7c 9d Kh", HumanPhase.NoPairsLeft, true)]
    [InlineData("", HumanPhase.NoPairsLeft, true)]
    public void In_the_pairing_phase_every_own_card_selects_and_End_turn_passes_once_no_pair_is_left(string hand, HumanPhase phase, bool passes)
    {
        var table = TableRun.HumanPairing();
        table.Give(1, hand);
        // Brings up the end button, which the expected Buttons value depends on.
        table.Manager.pairingNow();

        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal(phase, options.Phase);
        // The acting cards come in slot order with emptied slots left out. For the empty hand both
        // sides are empty, and the Assert.All below then passes without checking a card.
        Assert.Equal(table.Manager.myCardsList.Where(i => i != GameManager.EmptySlot), options.Cards);
        Assert.All(options.Cards, card => Assert.Equal(CardTap.Select, options.TapOn(card)));
        Assert.Equal(TableButtons.EndTurn, options.Buttons);
        Assert.Equal(passes, options.EndTurnPasses);
    }

    [Fact]
    public void With_a_card_selected_its_partner_throws_another_rank_mismatches_and_itself_deselects()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "7c 9d 7h");
        table.TapCard(table.At(1, 0));

        var options = table.Manager.WhatHumanMayDoNow();

        // With the 7c of slot 0 selected, tapping it again deselects, the 9d differs in rank, and
        // the 7h completes the pair. The kind of tap follows from the selection as well as from
        // the card.
        Assert.Equal(
            [CardTap.Deselect, CardTap.Mismatch, CardTap.ThrowPair],
            [options.TapOn(table.At(1, 0)), options.TapOn(table.At(1, 1)), options.TapOn(table.At(1, 2))]);
        Assert.Equal(CardTap.None, options.TapOn(table.At(3, 0)));
    }

    /// <summary>
    /// The first number binds to neighbour and the rest to outSeats: (4, 2, 3) empties seats 2 and
    /// 3, so the human draws from seat 4, while (2) empties no seat.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3, 2)]
    [InlineData(4, 2, 3)]
    public void In_the_drawing_phase_the_cards_of_the_drawing_neighbour_act(int neighbour, params int[] outSeats)
    {
        var table = TableRun.HumanDrawing();
        table.Give(1, "7c 9d");
        foreach (var seat in outSeats)
        {
            table.Give(seat);
        }

        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal((HumanPhase.Draw, neighbour), (options.Phase, options.Seat));
        Assert.Equal(table.Manager.HandList(neighbour), options.Cards);
        Assert.All(options.Cards, card => Assert.Equal(CardTap.Draw, options.TapOn(card)));
        Assert.Equal(CardTap.None, options.TapOn(table.At(1, 0)));
    }

    /// <summary>
    /// The human holds 7c 9d. A drawn 7d matches the 7c, so a pair is left and End turn does not
    /// pass; a drawn Kd matches neither card, so it passes at once.
    /// </summary>
    [Theory]
    [InlineData("7d", HumanPhase.ThrowDrawnPair, false)]
    [InlineData("Kd", HumanPhase.NoPairsLeft, true)]
    public void After_the_draw_other_hands_refuse_and_the_phase_follows_the_drawn_card(string drawnCard, HumanPhase phase, bool passes)
    {
        var table = TableRun.HumanDrawing();
        table.Give(1, "7c 9d");
        var drawn = table.At(2, 4);
        // The value is set before the tap, while the card still lies in seat 2's hand, so the draw
        // brings a known rank whatever was dealt.
        table.Card(drawn).cardValue = CardNotation.Value(drawnCard);
        table.TapCard(drawn);

        // Asked before the draw's move has run: the drawn card refuses taps in flight and can be
        // selected once DrawMove is over. This answer is checked only after the second question,
        // so it must still say what it said when given.
        var inFlight = table.Manager.WhatHumanMayDoNow();
        table.Game.RunFor(Durations.DrawMove);
        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal(phase, options.Phase);
        Assert.Equal(CardTap.Refused, inFlight.TapOn(drawn));
        Assert.Equal(CardTap.Select, options.TapOn(drawn));
        Assert.Equal(CardTap.Refused, options.TapOn(table.At(2, 0)));
        Assert.Equal(TableButtons.EndTurn, options.Buttons);
        Assert.Equal(passes, options.EndTurnPasses);
    }

    [Fact]
    public void In_a_computer_seats_turn_the_human_waits_and_taps_do_nothing()
    {
        var table = TableRun.HumanPairing();
        // Only the turn changes and the human keeps a hand, so the empty Cards below comes from
        // the turn and not from a lack of cards.
        table.Manager.turn = 3;

        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal((HumanPhase.OtherSeatsTurn, 3), (options.Phase, options.Seat));
        Assert.Empty(options.Cards);
        Assert.All(options.Taps, tap => Assert.Equal(CardTap.None, tap));
    }

    [Fact]
    public void A_human_without_cards_is_out_while_the_others_play()
    {
        var table = TableRun.HumanDrawing();
        // Emptying the hand is what makes the phase HumanOut; a human who still holds cards gets
        // OtherSeatsTurn when another seat is on turn.
        table.Give(1);
        table.Manager.turn = 2;

        Assert.Equal(HumanPhase.HumanOut, table.Manager.WhatHumanMayDoNow().Phase);
    }

    [Fact]
    public void Once_the_round_is_over_only_its_panel_acts_even_with_End_turn_still_shown()
    {
        var table = TableRun.HumanPairing();
        // The end button goes up first and the test never hides it, so the answer must leave it
        // out because of the phase.
        table.Manager.pairingNow();
        table.Manager.roundOver();

        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal(HumanPhase.RoundOver, options.Phase);
        Assert.Empty(options.Cards);
        Assert.Equal(TableButtons.RoundEnd, options.Buttons);
    }

    [Fact]
    public void A_card_whose_button_takes_no_taps_does_nothing_whatever_the_rules_say()
    {
        var table = TableRun.HumanPairing();
        table.Give(1, "7c 7h");
        // The two sevens would both be selectable by rank and phase, so the switched-off button
        // alone takes the first one out of the answer.
        table.Manager.SetTappable(table.At(1, 0), false);

        var options = table.Manager.WhatHumanMayDoNow();

        Assert.Equal(table.At(1, 1), Assert.Single(options.Cards));
        Assert.Equal(CardTap.None, options.TapOn(table.At(1, 0)));
    }

    /// <summary>
    /// One change of each value the rules read, each made where it changes the answer: in the
    /// human's pairing phase, the end button up and the 7c of "7c 9d 7h" selected, or before the human's draw.
    /// </summary>
    public static TheoryData<string, bool, Action<GameManager>> Changes => new()
    {
        { "the deal message not yet read", false, m => m.dealDone = false },
        { "another seat on turn", false, m => m.turn = 3 },
        { "the loser named", false, m => m.GameOver = true },
        { "the round stopped", false, m => m.LevelOver = true },
        { "the Jack of spades not yet thrown", false, m => m.s11played = false },
        { "the human's pairing phase ended", false, m => m.allPairsDiscarded[Seats.Human - 1] = true },
        { "the human has drawn", false, m => m.picked = 0 },
        { "the selection dropped", false, m => m.sel1 = -1 },
        { "a second card selected", false, m => m.sel2 = m.myCardsList[2] },
        { "a card gone from the human's hand", false, m => m.myCardsList[2] = GameManager.EmptySlot },
        { "a card of another rank", false, m => m.cards[m.myCardsList[2]].Require<Card>().cardValue = CardNotation.Value("Kh") },
        { "a card turned face down", false, m => m.cards[m.myCardsList[2]].Require<Card>().state = CardSide.Back },
        { "a card's button taking no taps", false, m => m.SetTappable(m.myCardsList[2], false) },
        { "the end button hidden", false, m => m.Hide(TableTags.EndButton) },
        { "the drawing neighbour out of cards", true, m => m.ai1CardCtr = 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_answer_kept_from_the_last_question_follows_each_change_the_rules_read(string change, bool drawing, Action<GameManager> make)
    {
        // The rows marked as drawing need the human's draw still to come; the others need a pair
        // in hand and a selection.
        var table = drawing ? TableRun.HumanDrawing() : TableRun.HumanPairing();
        table.Give(1, drawing ? "7c 9d" : "7c 9d 7h");
        if (!drawing)
        {
            // The end button and the selected 7c are the state that several changes undo: hiding
            // the button or dropping sel1 would otherwise alter nothing.
            table.Manager.pairingNow();
            table.TapCard(table.At(1, 0));
        }
        // The first question gives the manager an answer to keep. It is turned into values here,
        // before the change, so that nothing done later can alter it.
        var before = Said(table.Manager.WhatHumanMayDoNow());

        make(table.Manager);

        // Worked out from the changed table without asking the manager. For example, making the 7h
        // a Kh turns its tap from ThrowPair into Mismatch while the 7c is selected.
        var fresh = Said(HumanTaps.Options(table.Manager.TableState()));
        // Guards the test data: if a change left the answer as it was, a stale answer would pass
        // the last assertion too.
        Assert.False(fresh == before, $"{change} changes what the human may do");
        Assert.Equal(fresh, Said(table.Manager.WhatHumanMayDoNow()));
    }

    /// <summary>Everything an answer says, compared by value whatever the answer's own equality does.</summary>
    private static (HumanPhase, int, TableButtons, bool, string Taps, string Cards) Said(HumanOptions options) =>
        (options.Phase, options.Seat, options.Buttons, options.EndTurnPasses, string.Join(' ', options.Taps), string.Join(' ', options.Cards));
}
