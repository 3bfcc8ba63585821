using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Localisation;

namespace Tarkel.Game.Content;

/// <summary>
/// The line over the human's row that says what the player can do now, and the mark that
/// stands over the card the player has just drawn.
/// </summary>
public static class StatusLine
{
    public const string Name = "statusLine";
    public const string TextName = "statusText";
    public const string DrawnMarkName = "drawnMark";

    private const float FontSize = 32f;
    private const float MarkWidth = 84f;
    private const float MarkHeight = 40f;

    /// <summary>A dark band with the line's text, in the place <see cref="TableOpenings.StatusLine"/> gives.</summary>
    public static SceneObject Build(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var (centre, size) = TableOpenings.StatusLine(geometry);
        var band = Widgets.Picture(Name, Sprites.Panel, centre.X, centre.Y, size.X, size.Y, blocksTaps: false);
        band.Require<Image>().Tint = Color.Black.WithAlpha(0.55f);
        var text = band.AddChild(Widgets.Label(TextName, "", 0, 0, size.X - geometry.Scale(30), size.Y, geometry.Scale(FontSize), bold: true));
        text.Require<TextLabel>().Color = Widgets.Cream;
        return band;
    }

    /// <summary>A small gold "New" tag shown over a drawn card; it waits off-screen and takes no taps.</summary>
    public static SceneObject DrawnMark(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var mark = Widgets.Picture(DrawnMarkName, Sprites.Panel, -1000, -1000, geometry.Scale(MarkWidth), geometry.Scale(MarkHeight), blocksTaps: false);
        mark.AddChild(Widgets.GoldLabel(DrawnMarkName + "Text", Texts.Get("table.new"), 0, 0, geometry.Scale(MarkWidth), geometry.Scale(MarkHeight), geometry.Scale(26), bold: true));
        return mark;
    }

    /// <summary>
    /// Where the mark stands from a card's centre: over the card's top edge, above the strip
    /// at its left that the next card of the row leaves in view.
    /// </summary>
    public static Vector2 MarkOffset(TableGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var card = geometry.CardSize;
        var strip = geometry.Scale(TableGeometry.HumanGap);
        return new Vector2((strip - card.X) / 2, (card.Y / 2) + geometry.Scale(MarkHeight * 0.2f));
    }
}
