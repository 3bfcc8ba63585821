/*
 * Checks what the guide tells the player: the status line, the reaction to a refused tap, the
 * pulse for idle hands and the lit hint. The theories on the line, the panels and the hint name an
 * entry of Tables, whose function builds a fresh table, so their cases share no state. Where a
 * test sets state by hand, it runs the game on before it reads Guide. Light is read from the Glow
 * of an object's image, and pending work from SecondsUntilWork, which is null when nothing is due.
 * Seat 1 is the human, and the line calls seats 2 to 4 Player 1 to Player 3.
 */
using System.Globalization;
using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Game.Content;
using Tarkel.Game.Play;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;
using Tarkel.TestSupport;

namespace Tarkel.Game.Tests.Play;

/// <summary>The status line, the feedback on taps and the hint for idle hands, on arranged tables.</summary>
public class TableGuideTests
{
    /// <summary>Arranged tables, each with the line the player should read there.</summary>
    private static readonly Dictionary<string, Func<TableRun>> Tables = new()
    {
        ["advert while dealing"] = () =>
        {
            // Twenty frames in, the cards are still being dealt, but the advert panel is up as
            // well and its line takes precedence over the deal's.
            var run = TableRun.Open();
            run.Game.Step(20);
            return run;
        },
        ["advert over the deal message"] = () => TableRun.Dealt(),
        ["dealing"] = () =>
        {
            // The same twenty frames with the advert closed first, which leaves the line to the
            // deal itself.
            var run = TableRun.Open();
            run.Manager.closeAdPanel();
            run.Game.Step(20);
            return run;
        },
        ["deal message"] = () => With(TableRun.Dealt(), t => t.Manager.closeAdPanel()),
        ["Jack in hand"] = () => With(TableRun.HumanToThrowJack(), t => t.Give(1, "7c Js 7h")),
        ["pairs in hand"] = () => With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d 7h"); t.Manager.pairingNow(); }),
        ["one card raised"] = () => With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d 7h"); t.Manager.pairingNow(); t.TapCard(t.At(1, 0)); }),
        ["no pair left"] = () => With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d Kh"); t.Manager.pairingNow(); }),
        ["no pair left, the Jack just thrown"] = JackThrownWithNoPair,
        ["drawing from Player 1"] = () => With(TableRun.HumanDrawing(), t => t.Give(1, "7c 9d")),
        ["drawing from Player 3"] = () => With(TableRun.HumanDrawing(), t => { t.Give(1, "7c 9d"); t.Give(2); t.Give(3); }),
        ["drawn card pairs"] = () => Drawn("7d"),
        ["drawn card pairs nothing"] = () => Drawn("Kd"),
        ["Player 2 on turn"] = () => With(TableRun.HumanPairing(), t => t.Manager.turn = 3),
        ["human out"] = () => With(TableRun.HumanDrawing(), t => { t.Give(1); t.Manager.turn = 2; }),
        ["round stopped"] = () => With(TableRun.HumanPairing(), t => t.Manager.roundOver()),
    };

    /// <summary>
    /// Tables that differ in one detail get different lines. With 7c 9d Kh the line asks for End
    /// turn, but while the pair panel is still up after the Jack's throw it names Got it first.
    /// When seats 2 and 3 hold nothing, the human draws from seat 4, which the line calls Player 3.
    /// </summary>
    [Theory]
    [InlineData("advert while dealing", "Watch the video, or press Not now")]
    [InlineData("advert over the deal message", "Watch the video, or press Not now")]
    [InlineData("dealing", "Dealing the cards")]
    [InlineData("deal message", "Tap the message to begin")]
    [InlineData("Jack in hand", "Throw the Jack of spades")]
    [InlineData("pairs in hand", "Lay off your pairs: tap two cards of the same rank")]
    [InlineData("one card raised", "Now tap another card of the same rank")]
    [InlineData("no pair left", "No pairs left: press End turn")]
    [InlineData("no pair left, the Jack just thrown", "No pairs left: press Got it, then End turn")]
    [InlineData("drawing from Player 1", "Draw a card from Player 1")]
    [InlineData("drawing from Player 3", "Draw a card from Player 3")]
    [InlineData("drawn card pairs", "Your card makes a pair: tap the two cards")]
    [InlineData("drawn card pairs nothing", "Your new card makes no pair: press End turn")]
    [InlineData("Player 2 on turn", "Player 2 is playing")]
    [InlineData("human out", "You are out: safe")]
    [InlineData("round stopped", "The round is over")]
    public void The_status_line_says_what_the_player_can_do_or_whom_the_game_waits_for(string table, string line)
    {
        var run = Tables[table]();
        run.Game.Step();

        // The line is checked in the component and again in the label on the screen, so words that
        // were worked out but not shown would fail.
        Assert.Equal(line, Guide(run).Line);
        Assert.Equal(line, run.Game.Find(StatusLine.TextName).Require<TextLabel>().Text);
    }

    /// <summary>
    /// While a panel covers what the line names, the line says what the panel offers, also in
    /// place of a hint's line, and the table's line comes back once the panel is gone; nothing
    /// pulses behind the panel meanwhile.
    /// </summary>
    [Theory]
    [InlineData("deal message", Key.Back, "Press Leave, or Stay to play on")]
    [InlineData("deal message", Key.Menu, "Choose from the menu, or close it")]
    [InlineData("deal message", Key.Help, "Close the help to play on")]
    [InlineData("pairs in hand", Key.Back, "Press Leave, or Stay to play on")]
    [InlineData("Player 2 on turn", Key.Menu, "Choose from the menu, or close it")]
    public void While_a_panel_covers_the_table_the_line_says_what_the_panel_offers(string table, Key opens, string line)
    {
        var run = Tables[table]();
        run.Game.Step();
        var before = Guide(run).Line;
        // A hint's line gives way to the panel's too.
        Press(run, Key.Hint);
        // The hint must really have replaced the table's line here, or the next check would not
        // show that a panel's words override a hint's.
        Assert.NotEqual(before, Guide(run).Line);

        Press(run, opens);
        Assert.Equal(line, Guide(run).Line);
        // The wait outlasts the idle delay by a second, so a pulse that was not held back by the
        // panel would have begun by now.
        run.Game.RunFor(Durations.Additions.PulseDelay + 1);
        Assert.False(Guide(run).Pulsing, "the cards pulse behind the panel");

        // Escape: "Stay", or the panel closed.
        Press(run, Key.Back);
        // The line that returns is the one read before the hint, so the hint's words do not come
        // back when the panel goes.
        Assert.Equal(before, Guide(run).Line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_advert_video_the_line_says_what_to_do_though_nothing_else_moves(bool skipped)
    {
        var run = TableRun.WithAdverts();
        run.RunDeal();
        Assert.Equal(StatusTexts.AdvertUp, Guide(run).Line);
        run.TapPlayAd();
        run.WaitForAdvert();
        if (skipped)
        {
            run.SkipAdvert();
        }
        else
        {
            // Here the video plays to its own end, stepped frame by frame until Advert turns null.
            while (run.Advert is not null)
            {
                run.Game.Step();
            }
        }

        // As the window does: frames only while the runtime says the next one has work.
        for (var i = 0; i < 10 && run.Game.Runtime.SecondsUntilWork == 0; i++)
        {
            // If the end of the advert asked for no frame, this loop would finish without a step,
            // the line would keep its old words and the last check would fail. The limit of ten
            // keeps a constant request for frames from hanging the test.
            run.Game.Step();
        }

        Assert.False(run.AdPanelShown);
        Assert.Equal("Tap the message to begin", Guide(run).Line);
    }

    [Fact]
    public void A_pair_that_is_not_a_pair_shakes_both_cards_says_so_and_they_drop_back_as_the_rules_say()
    {
        var run = With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d 7h"); t.Manager.pairingNow(); });
        var (first, second) = (run.At(1, 0), run.At(1, 1));
        var rest = (run.PositionOf(first), run.PositionOf(second));
        run.TapCard(first);

        run.TapCard(second);
        // Right after the second tap both heights are at rest, the raised 7c included, so the
        // shake that follows is looked for in X alone.
        Assert.Equal((rest.Item1.Y, rest.Item2.Y), (run.PositionOf(first).Y, run.PositionOf(second).Y));
        // A quarter of the way through the first swing, where the cards stand furthest out.
        run.Game.RunFor(Durations.Additions.ShakeTime / 8);

        Assert.NotEqual(rest.Item1.X, run.PositionOf(first).X);
        Assert.NotEqual(rest.Item2.X, run.PositionOf(second).X);
        Assert.Equal(StatusTexts.NotAPair, Guide(run).Line);
        // An eighth of the shake has passed already, so a full ShakeTime more goes beyond its end,
        // and both cards must then stand exactly where they started.
        run.Game.RunFor(Durations.Additions.ShakeTime);
        Assert.Equal(rest, (run.PositionOf(first), run.PositionOf(second)));
        run.Game.RunFor(Durations.Additions.MessageTime);
        Assert.Equal("Lay off your pairs: tap two cards of the same rank", Guide(run).Line);
        // The value -1 in sel1 and sel2 means that no card is selected, so the refused pair leaves
        // nothing behind for the next tap to pair with.
        Assert.Equal((-1, -1), (run.Manager.sel1, run.Manager.sel2));
    }

    [Fact]
    public void Raising_a_card_and_lowering_it_again_the_line_follows_though_the_phase_and_the_acting_cards_stay()
    {
        var run = With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d 7h"); t.Manager.pairingNow(); });
        const string pairs = "Lay off your pairs: tap two cards of the same rank";
        run.Game.Step();
        Assert.Equal(pairs, Guide(run).Line);

        // Only the selection changes between these taps: the seat on turn, the pairing phase and
        // the hand stay as they were. A line refreshed only on a change of those would go stale.
        run.TapCard(run.At(1, 0));
        Assert.Equal("Now tap another card of the same rank", Guide(run).Line);
        run.TapCard(run.At(1, 0));
        Assert.Equal(pairs, Guide(run).Line);
    }

    [Fact]
    public void A_card_the_table_lays_out_again_during_the_shake_stays_where_the_table_puts_it()
    {
        // The hand needs a wrong pair and a true one: 7c and 9d in slots 0 and 1 start the shake,
        // and 5s and 5d in slots 3 and 4 can be laid off while it runs.
        var run = With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d 7h 5s 5d"); t.Manager.pairingNow(); });
        run.TapCard(run.At(1, 0));
        run.TapCard(run.At(1, 1));
        // A quarter of the way through the first swing, where the cards stand furthest out.
        run.Game.RunFor(Durations.Additions.ShakeTime / 8);

        run.TapCard(run.At(1, 3));
        run.TapCard(run.At(1, 4));
        // The position is read after the pair has gone and the hand has been laid out anew. A
        // shake that wrote back the resting place it remembered from its start would move the card
        // away from here.
        var laidOut = run.PositionOf(run.At(1, 0));
        run.Game.RunFor(Durations.Additions.ShakeTime);

        Assert.Equal(laidOut, run.PositionOf(run.At(1, 0)));
    }

    [Fact]
    public void A_refused_tap_sounds_the_error_and_says_why_and_so_does_End_turn_with_a_pair_left()
    {
        var run = Drawn("Kd");
        // Drawing the King made sounds of its own may be so or not, but clearing the list here
        // ties the single error below to the refused tap.
        run.ClearSounds();
        run.TapCard(run.At(3, 0));
        Assert.Equal(["error"], run.Sounds);
        Assert.Equal("You have drawn this turn: press End turn", Guide(run).Line);
        // Kd pairs with neither 7c nor 9d, so End turn is accepted this time and the turn passes
        // to seat 2, shown as Player 1.
        run.TapEndTurn();
        Assert.Equal("Player 1 is playing", Guide(run).Line);

        // A second, separate table holds the pair 7c 7h, so End turn must be refused there. Its
        // sound list starts afresh with it, and the error has to be the only entry.
        var pairing = With(TableRun.HumanPairing(), t => { t.Give(1, "7c 7h"); t.Manager.pairingNow(); });
        pairing.Game.Step();
        pairing.TapEndTurn();
        Assert.Equal(["error"], pairing.Sounds);
        Assert.Equal(StatusTexts.PairLeft, Guide(pairing).Line);
    }

    [Fact]
    public void The_drawn_card_keeps_its_mark_until_the_next_action()
    {
        var run = Drawn("7d");
        // The drawn card is looked up by its value because the list holds card indexes, not
        // values, and may contain empty slots.
        var drawn = run.Manager.myCardsList.Single(i => i != GameManager.EmptySlot && run.Card(i).cardValue == CardNotation.Value("7d"));
        var mark = run.Game.Find(StatusLine.DrawnMarkName);

        Assert.Equal(drawn, Guide(run).MarkedCard);
        Assert.True(mark.Position.Y > run.PositionOf(drawn).Y);
        // The mark belongs over the left half of the card: its X lies between the card's own X and
        // half a card's width to the left of it.
        Assert.InRange(mark.Position.X, run.PositionOf(drawn).X - run.Manager.cards[drawn].Size.X / 2, run.PositionOf(drawn).X);

        run.TapCard(drawn);
        run.Game.Step();

        // Tapping the card counts as the next action. MarkedCard then falls back to -1, meaning no
        // card, and the mark itself is moved off the screen.
        Assert.Equal(-1, Guide(run).MarkedCard);
        Assert.Equal(GameManager.OffScreen, TableRun.Plane(mark));
    }

    [Fact]
    public void Idle_hands_in_the_players_turn_see_a_warm_edge_pulse_round_the_cards_that_would_act_until_they_tap()
    {
        var run = With(TableRun.HumanPairing(), t => { t.Give(1, "7c 9d 7h"); t.Manager.pairingNow(); });
        run.Game.Step();
        var own = run.Manager.myCardsList.Where(i => i != GameManager.EmptySlot).ToArray();
        // This stops one pulse step short of the delay, to show that the pulse does not start
        // early.
        run.Game.RunFor(Durations.Additions.PulseDelay - Durations.Additions.PulseStep);
        Assert.False(Guide(run).Pulsing);

        // Half a pulse in, where the edge is at its brightest.
        run.Game.RunFor(Durations.Additions.PulseStep + (Durations.Additions.PulsePeriod / 2));

        Assert.True(Guide(run).Pulsing);
        Assert.Contains(own, i => Glow(run, i) > 0);
        Assert.All(run.Manager.ai1CardsList, i => Assert.Equal(0, Glow(run, i)));
        // One reading could not tell a pulse from a steady light, so the strength is sampled over
        // twenty pulse steps, and more than five distinct values must turn up.
        var strengths = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            run.Game.RunFor(Durations.Additions.PulseStep);
            strengths.Add(Glow(run, own[0]));
        }
        Assert.True(strengths.Count > 5, "the edge waxes and wanes");
        // After a few pulses a gentler edge holds and the table asks for no more frames.
        run.Game.RunFor(3 * Durations.Additions.PulsePeriod);
        var steady = Glow(run, own[0]);
        Assert.InRange(steady, 0.2f, 0.8f);
        // The whole hand glows alike, the unpaired 9d included. The idle pulse shows which cards
        // can be tapped, whereas the hint on H lights only the two that pair.
        Assert.All(own, i => Assert.Equal(steady, Glow(run, i)));
        // Null means that no further frame is due: the edge holds without the table being redrawn
        // for it.
        Assert.Null(run.Game.Runtime.SecondsUntilWork);
        // The light must come from Glow alone, so the tint of the cards stays white throughout.
        Assert.All(run.Manager.cards, card => Assert.Equal(Color.White, card.Require<Image>().Tint));

        run.TapCard(own[0]);
        Assert.False(Guide(run).Pulsing);
        Assert.All(own, i => Assert.Equal(0, Glow(run, i)));
    }

    /// <summary>
    /// While the pair panel is unread, its own button leads on, so pairOk pulses. Once that has
    /// been tapped, endBtn takes over. The other of the two must stay dark in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, "endBtn")]
    [InlineData(false, "pairOk")]
    public void With_no_pair_left_the_button_on_the_screen_that_leads_on_pulses_and_in_another_seats_turn_nothing_does(bool panelRead, string pulsing)
    {
        var run = JackThrownWithNoPair();
        if (panelRead)
        {
            run.Game.Tap(run.Game.Find("pairOk"));
        }
        run.Game.Step();
        run.Game.RunFor(Durations.Additions.PulseDelay + (Durations.Additions.PulsePeriod / 2));

        var lit = run.Game.Find(pulsing).Require<Image>();
        Assert.True(lit.Glow > 0);
        Assert.Equal(Color.White, lit.Tint);
        var others = new[] { "endBtn", "pairOk" }.Where(name => name != pulsing).Select(name => run.Game.Find(name).Require<Image>());
        Assert.All(others, image => Assert.Equal(0, image.Glow));
        Assert.All(run.Manager.myCardsList.Where(i => i != GameManager.EmptySlot), i => Assert.Equal(0, Glow(run, i)));

        // The turn is handed to seat 3 while the button is lit. After another full delay nothing
        // may pulse, and the light that was on must have gone out.
        run.Manager.turn = 3;
        run.Game.Step();
        run.Game.RunFor(Durations.Additions.PulseDelay + (Durations.Additions.PulsePeriod / 2));
        Assert.False(Guide(run).Pulsing);
        Assert.Equal(0, lit.Glow);
    }

    /// <summary>The human has thrown the Jack of spades by a tap and holds no pair: the pair panel is up, End turn not yet.</summary>
    /// <summary>H on an arranged table: what the status line says, and what is lit, by card name or by the name of the control.</summary>
    [Theory]
    [InlineData("deal message", "Hint: tap the message to begin", TableTags.MessagePanel)]
    [InlineData("Jack in hand", "Hint: throw the Jack of spades", "Js")]
    [InlineData("pairs in hand", "Hint: lay off the pair of 7s", "7c 7h")]
    [InlineData("one card raised", "Hint: lay off the pair of 7s", "7c 7h")]
    [InlineData("no pair left", "Hint: press End turn", TableTags.EndButton)]
    [InlineData("no pair left, the Jack just thrown", "Hint: press Got it", "pairOk")]
    [InlineData("drawing from Player 1", "Hint: draw a card from Player 1", "Player 1")]
    [InlineData("drawing from Player 3", "Hint: draw a card from Player 3", "Player 3")]
    [InlineData("drawn card pairs", "Hint: lay off the pair of 7s", "7c 7d")]
    [InlineData("drawn card pairs nothing", "Hint: press End turn", TableTags.EndButton)]
    [InlineData("Player 2 on turn", "No move now: Player 2 is playing", "")]
    [InlineData("human out", "No move now: You are out: safe", "")]
    public void H_lights_one_move_the_player_can_make_now_and_the_line_says_it(string table, string line, string lit)
    {
        var run = Tables[table]();
        run.Game.Step();
        // What the human may do is recorded before the key press and compared afterwards, since a
        // hint may show a move but must not make it or change the choices.
        var before = run.Manager.WhatHumanMayDoNow();
        var plainLine = Guide(run).Line;
        run.Game.Runtime.Keys.Press(Engine.Input.Key.Hint);
        run.Game.Step();

        Assert.Equal(line, Guide(run).Line);
        Assert.Equal(before, run.Manager.WhatHumanMayDoNow());
        // The whole scene is searched for glowing images, not just the expected ones, so a light
        // too many fails the comparison as well.
        var litNames = run.Game.Scene.AllObjects().Where(o => o.Get<Image>() is { Glow: > 0 }).Select(o => Lit(run, o)).ToList();
        // "Player 3" stands for all the cards of that player's hand: its last digit, 3, plus 1
        // gives seat 4. Other texts are split at spaces into names, and an empty text gives an
        // empty list, meaning that nothing may be lit.
        var expected = lit.StartsWith("Player ", StringComparison.Ordinal)
            ? [.. run.Manager.HandList(int.Parse(lit[^1..], CultureInfo.InvariantCulture) + 1).AsSpan().ToArray().Where(i => i != GameManager.EmptySlot)
                .Select(i => CardNotation.Name(run.Card(i).cardValue))]
            : lit.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        // Both lists are sorted first, because the order of objects in the scene says nothing
        // about the hint.
        Assert.Equal(expected.Order(), litNames.Order());
        // Names of at most three characters, such as 7c or 10h, are cards, while the controls have
        // longer names. A lit card must be among those the human could act with before the hint.
        Assert.All(litNames.Where(n => n.Length <= 3), name => Assert.Contains(before.Cards, i => CardNotation.Name(run.Card(i).cardValue) == name));

        // The light stays until the table moves on; the words give way to the line after a while.
        run.Game.RunFor(Durations.Additions.HintTime + run.Game.FrameTime);
        Assert.Equal(plainLine, Guide(run).Line);
    }

    /// <summary>
    /// Gives a lit object the name used in the test data. IndexOf returns -1 for an object that is
    /// not a card, and the object's own name is used then.
    /// </summary>
    private static string Lit(TableRun run, Engine.Scenes.SceneObject obj)
    {
        var card = Array.IndexOf(run.Manager.cards, obj);
        return card >= 0 ? CardNotation.Name(run.Card(card).cardValue) : obj.Name;
    }

    private static TableRun JackThrownWithNoPair()
    {
        var run = TableRun.HumanToThrowJack();
        run.Give(1, "7c Js Kh");
        // Slot 1 holds the Jack. Throwing it leaves 7c and Kh, which do not pair, and the pair
        // panel is still unread when the table is returned.
        run.TapCard(run.At(1, 1));
        return run;
    }

    /// <summary>The human's drawing turn with "7c 9d" in hand, having drawn <paramref name="card"/> from Player 1, its move over.</summary>
    private static TableRun Drawn(string card)
    {
        var run = TableRun.HumanDrawing();
        run.Give(1, "7c 9d");
        // The card in slot 4 of seat 2 gets the wanted value before it is tapped, so the draw
        // brings a known card whatever the deal put there.
        var drawn = run.At(2, 4);
        run.Card(drawn).cardValue = CardNotation.Value(card);
        run.Game.Step();
        run.TapCard(drawn);
        run.Game.RunFor(Durations.DrawMove);
        return run;
    }


    /// <summary>
    /// Applies the arrangement to the table and returns that same table, so that an entry of Tables
    /// can be written as a single expression.
    /// </summary>
    private static TableRun With(TableRun run, Action<TableRun> arrange)
    {
        arrange(run);
        return run;
    }

    private static float Glow(TableRun run, int card) => run.Manager.cards[card].Require<Image>().Glow;

    private static void Press(TableRun run, Key key)
    {
        // A key press takes effect when a frame runs, so the step belongs to the press.
        run.Game.Runtime.Keys.Press(key);
        run.Game.Step();
    }

    private static TableGuide Guide(TableRun run) => run.Game.Scene.FindComponent<TableGuide>()!;
}
