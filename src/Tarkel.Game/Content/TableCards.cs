using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Table;

namespace Tarkel.Game.Content;

/// <summary>The 52 card objects, standing on the slots of the four rows in card-index order.</summary>
public static class TableCards
{
    public const int Count = Seats.Count * Seats.HandSize;

    /// <summary>The cards' object names, made once rather than with every table.</summary>
    private static readonly string[] Names = [.. Enumerable.Range(0, Count).Select(index => $"card{index}")];

    /// <summary>
    /// Makes the card objects children of <paramref name="parent"/> and hands them to
    /// <paramref name="manager"/>: card k stands on slot k % 13 of seat k / 13 + 1 and its
    /// button taps card k. Later cards are drawn above earlier ones, so each row overlaps
    /// from left to right and shows the left edge of every card.
    /// </summary>
    public static void Build(SceneObject parent, TableGeometry geometry, GameManager manager)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(manager);
        var size = geometry.CardSize;
        for (var index = 0; index < Count; index++)
        {
            var position = geometry.SlotPosition((index / Seats.HandSize) + 1, index % Seats.HandSize);
            var card = Widgets.Picture(Names[index], CardImages.Backs[0], position.X, position.Y, size.X, size.Y);
            var tapped = index;
            card.Add(new Button(() => manager.handleCards(tapped)) { DimWhenDisabled = false });
            card.Add(new Card());
            manager.cards[index] = parent.AddChild(card);
        }
    }
}
