using Tarkel.Engine.Components;
using Tarkel.Game.Content;
using Tarkel.Game.Play;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Scenes;

/// <summary>"Play again" after a round that ended in the middle of the human's turn.</summary>
public class PlayAgainTests
{
    [Fact]
    public void A_round_ended_by_the_humans_draw_leaves_nothing_to_the_round_play_again_deals()
    {
        // The human draws the last card of the last opponent: the round ends at once, End turn up.
        var run = TableRun.DrawnOut();
        var m = run.Manager;
        Assert.True(m.GameOver);
        Assert.True(m.picked != -1 && m.IsShown(TableTags.EndButton));

        run.Game.Tap(run.Game.Find(RoundEndDetails.PlayAgainName));

        Assert.Equal((-1, -1, -1, -1), (m.picked, m.aiPicked, m.sel1, m.sel2));
        Assert.False(m.IsShown(TableTags.EndButton) || m.IsShown(TableTags.PairPanel));
        Assert.All(m.cards, card => Assert.True(card.Require<Button>().Interactable));
        var guide = run.Game.Scene.FindComponent<TableGuide>()!;
        Assert.Equal((-1, "Dealing the cards"), (guide.MarkedCard, guide.Line));
        Assert.Equal(RoundEndDetails.StoppedTitle, run.Text(TableTags.RoundEndText));

        // The first pair of the new round's pairing phase keeps the turn while another pair is in hand.
        run.RunDeal();
        run.Game.Tap(run.Tagged(TableTags.MessagePanel));
        m.turn = Seats.Human;
        m.s11played = true;
        run.Give(1, "7c 7h 9d 9s");
        run.TapCard(run.At(1, 0));
        run.TapCard(run.At(1, 1));

        Assert.Equal(Seats.Human, m.turn);
        Assert.Equal(2, m.myCardCtr);
    }
}
