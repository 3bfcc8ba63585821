/*
 * Checks what the start actions of the game scene leave on the table before the first frame deals.
 * Each test opens its own table through TableRun.Open, reads the GameManager and the scene
 * objects, and steps no frame, except where tapping a close control runs one. An element counts as
 * hidden when it stands at GameManager.OffScreen, so positions are compared rather than active
 * flags. Stored settings have to be handed to Open, because the look is read while the scene
 * starts.
 */
using System.Numerics;
using Tarkel.Engine.Settings;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

public class TableStartTests
{
    /// <summary>
    /// The expected x values are half the width less and plus an offset, with fractions dropped.
    /// For 801 x 1200 the centre is 400 and the offset 675 / 18 = 37, which gives 363 and 437; for
    /// 1920 x 1080 it is 960 less and plus 1080 / 18 = 60.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 480, 600, 960)]
    [InlineData(1081, 1920, 480, 600, 960)]
    [InlineData(720, 1281, 320, 400, 640)]
    // Narrower than the design's shape: cards are the size of a 675 x 1200 portrait table's, and so is the offset.
    [InlineData(801, 1200, 363, 437, 600)]
    // A landscape table with cards of the 1080 x 1920 portrait size: the portrait offset.
    [InlineData(1920, 1080, 900, 1020, 540)]
    public void Stack_positions_lie_either_side_of_the_centre_in_integer_arithmetic(int width, int height, float left, float right, float y)
    {
        var manager = TableRun.Open(width: width, height: height).Manager;

        Assert.Equal(new Vector2(left, y), manager.stackPos[0]);
        Assert.Equal(new Vector2(right, y), manager.stackPos[1]);
    }

    [Fact]
    public void The_layout_is_captured_and_the_spots_and_the_end_button_hidden()
    {
        var table = TableRun.Open();
        var manager = table.Manager;

        Assert.Equal((1080, 1920), (manager.scrW, manager.scrH));
        for (var seat = 1; seat <= Seats.Count; seat++)
        {
            Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.TurnSpot(seat)));
            // waitPos counts from 0 and seats from 1, hence seat - 1. The spot itself is off
            // screen, so the remembered place is tested against the plate.
            Assert.True(table.Game.Find($"seat{seat}").Contains(manager.waitPos[seat - 1]), $"seat {seat}'s spot is on its plate");
        }
        // Index 1 is seat 2, the first computer seat.
        Assert.Equal(manager.waitPos[1], table.PlaneOf(TableTags.TurnMarker));
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.EndButton));
        // InRange includes both ends, so this also requires the first card's captured place to be
        // no higher in Y than the stack.
        Assert.InRange(manager.endBtnPos.Y, manager.fixPositions[0].Y, manager.stackPos[0].Y);
        // Holds only before the deal: no card has moved yet, so the captured places equal the
        // current ones, index by index.
        Assert.Equal(manager.cards.Select(c => new Vector2(c.Position.X, c.Position.Y)), manager.fixPositions);
        Assert.Equal(TableGeometry.HumanGap, manager.gap);
        Assert.Same(table.Game.Find(TableTags.Manager).Get<Engine.Components.AudioSource>(), manager.audioSource);
    }

    [Fact]
    public void The_panels_are_hidden_but_the_advert_panel_is_put_up_at_the_centre()
    {
        var table = TableRun.Open();

        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.MessagePanel));
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.PairPanel));
        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.RoundEndPanel));
        Assert.Equal(new Vector2(540, 960), table.PlaneOf(TableTags.AdPanel));
        Assert.True(table.Manager.optShown);
        Assert.Equal(0, table.Manager.adCtr);
    }

    /// <summary>
    /// The tap also runs a frame, and optShown must still be true after it: closing the panel does
    /// not reset the flag.
    /// </summary>
    [Theory]
    [InlineData("adClose")]
    [InlineData("adLater")]
    public void Both_close_controls_take_the_advert_panel_away(string control)
    {
        var table = TableRun.Open();

        table.Game.Tap(table.Game.Find(control));

        Assert.Equal(GameManager.OffScreen, table.PlaneOf(TableTags.AdPanel));
        Assert.True(table.Manager.optShown);
    }

    [Fact]
    public void The_three_computer_seats_show_13_and_the_human_has_no_count()
    {
        var table = TableRun.Open();

        Assert.Equal("(13)", table.Text("num1"));
        Assert.Equal("(13)", table.Text("num2"));
        Assert.Equal("(13)", table.Text("num3"));
        // The first check goes by tag over the whole scene, the second by object name under the
        // human's plate, so an untagged counter there is caught too.
        Assert.DoesNotContain(table.Game.Scene.AllObjects(), o => o.Tag.StartsWith("num", StringComparison.Ordinal) && o.Tag is not ("num1" or "num2" or "num3"));
        Assert.DoesNotContain(table.Game.Find("seat1").SelfAndDescendants(), o => o.Name.StartsWith("num", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null leaves its key unwritten, so the first row checks the defaults. Only "plain" selects
    /// the plain faces; "classic" is kept as faceType but shows the classic ones.
    /// </summary>
    public static TheoryData<string?, int?, string, int, bool> StoredLooks => new()
    {
        // stored face, stored back → faceType, cardBG, plain faces shown
        { null, null, "", 0, false },
        { "plain", 3, "plain", 3, true },
        { "classic", 7, "classic", 7, false },
        { "", 1, "", 1, false },
    };

    [Theory]
    [MemberData(nameof(StoredLooks))]
    public void The_look_is_read_from_the_settings_and_logged(string? face, int? back, string faceType, int cardBG, bool plain)
    {
        var settings = new MemorySettings();
        if (face is not null)
        {
            settings.SetString("face", face);
        }
        if (back is int b)
        {
            settings.SetInt("cardbg", b);
        }

        var table = TableRun.Open(settings: settings);
        var manager = table.Manager;

        Assert.Equal(faceType, manager.faceType);
        Assert.Equal(cardBG, manager.cardBG);
        Assert.Contains($"{faceType} {cardBG}", table.Game.LogLines);
        // Card 27 is a sample value; the same number must lead to a different sprite under each
        // face type.
        Assert.Equal(plain ? Sprites.PlainFace(27) : Sprites.ClassicFace(27), manager.getCardFace(27));
        Assert.Equal(Sprites.Back(cardBG), manager.getCardBack());
    }

    /// <summary>
    /// BackCount is the first index past the end and -1 the last before the start. All three values
    /// fall back to 0, not to the nearest valid back.
    /// </summary>
    [Theory]
    [InlineData(Sprites.BackCount)]
    [InlineData(250)]
    [InlineData(-1)]
    public void A_stored_back_outside_the_list_gives_back_0_and_one_line(int stored)
    {
        var settings = new MemorySettings();
        settings.SetInt("cardbg", stored);

        var table = TableRun.Open(settings: settings);

        Assert.Equal(0, table.Manager.cardBG);
        Assert.Equal(Sprites.Back(0), table.Manager.getCardBack());
        // Single demands exactly one line with the rejected number, so neither silence nor a
        // repeated warning passes.
        Assert.Single(table.Game.LogLines, l => l.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }
}
