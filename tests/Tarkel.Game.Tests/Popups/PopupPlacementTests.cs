using System.Numerics;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Popups;
using Tarkel.Game.Table;
using Tarkel.Game.Tests.Content;
using Tarkel.Game.Tests.Table;

namespace Tarkel.Game.Tests.Popups;

public class PopupPlacementTests
{
    private static readonly Vector2 Popup = new(400, 200);
    private static readonly Vector2 Canvas = new(1080, 1920);
    private const float Rise = 140;
    private const float Margin = 10;

    /// <summary>
    /// A location in the open has the popup rise across it, over its centre halfway; near an edge
    /// the popup moves in just enough that its whole rise stays inside the canvas.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 890)]
    [InlineData(100, 960, 210, 890)]
    [InlineData(1050, 960, 870, 890)]
    [InlineData(540, 1880, 540, 1670)]
    [InlineData(540, 30, 540, 110)]
    [InlineData(0, 1920, 210, 1670)]
    public void A_popup_rises_across_its_location_and_keeps_inside_the_canvas(float x, float y, float startX, float startY)
    {
        Assert.Equal(new Vector2(startX, startY), PopupPlacement.Start(new Vector2(x, y), Popup, Rise, Canvas, Margin));
    }

    [Fact]
    public void On_a_canvas_too_small_for_the_popup_it_is_centred()
    {
        var start = PopupPlacement.Start(new Vector2(10, 10), Popup, Rise, new Vector2(300, 300), Margin);
        Assert.Equal(new Vector2(150, 80), start);
    }

    /// <summary>Every screen the table's layout is tested on, and a canvas smaller than any window gives.</summary>
    public static TheoryData<int, int, int> TablesAndSeats()
    {
        var data = new TheoryData<int, int, int>();
        var screens = GameLayoutTests.Screens.Select(row => ((int)row[0], (int)row[1])).Append((540, 960));
        foreach (var (w, h) in screens)
        {
            for (var seat = 1; seat <= Seats.Count; seat++)
            {
                data.Add(w, h, seat);
            }
        }
        return data;
    }

    /// <summary>
    /// On the table, at every canvas shape, a seat's popup stays inside the canvas for its whole
    /// rise, across its seat's name plate, and nearer that plate than any other seat's.
    /// </summary>
    [Theory]
    [MemberData(nameof(TablesAndSeats))]
    public void On_the_table_every_popup_stays_inside_and_over_its_seat(int width, int height, int seat)
    {
        var run = TableRun.Dealt(width: width, height: height);
        var plates = Enumerable.Range(1, Seats.Count).Select(s => run.Game.Scene.FindWithTag(TableTags.SeatLabel(s))!).ToArray();
        var own = Bounds(plates[seat - 1]);
        FloatingTextController.CreateFloatingText("Turn\nPassed!", plates[seat - 1]);
        var popup = run.Game.Find(FloatingTextController.CanvasName).Children[^1];
        var text = popup.Require<FloatingText>().damageText!.Owner;

        for (var t = 0f; t < Durations.PopupLifetime; t += run.Game.FrameTime)
        {
            var now = Bounds(text);
            var where = $"seat {seat} at {width}x{height}: the popup at {now}";
            Assert.True(now.Left >= 0 && now.Bottom >= 0 && now.Right <= width && now.Top <= height, $"{where} is cut off");
            Assert.True(now.Left < own.Right && now.Right > own.Left, $"{where} is beside its plate {own}");
            var centre = new Vector2((now.Left + now.Right) / 2, (now.Bottom + now.Top) / 2);
            var nearest = plates.MinBy(p => Distance(centre, Bounds(p)))!;
            Assert.Same(plates[seat - 1], nearest);
            run.Game.Step();
        }
    }

    private static (float Left, float Bottom, float Right, float Top) Bounds(SceneObject obj) =>
        (obj.Position.X - (obj.Size.X / 2), obj.Position.Y - (obj.Size.Y / 2), obj.Position.X + (obj.Size.X / 2), obj.Position.Y + (obj.Size.Y / 2));

    private static float Distance(Vector2 point, (float Left, float Bottom, float Right, float Top) box)
    {
        var dx = Math.Max(Math.Max(box.Left - point.X, point.X - box.Right), 0);
        var dy = Math.Max(Math.Max(box.Bottom - point.Y, point.Y - box.Top), 0);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
