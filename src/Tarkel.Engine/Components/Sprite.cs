namespace Tarkel.Engine.Components;

/// <summary>
/// An image by name. The host's art knows how to draw each name at any size; the game only
/// chooses which sprite an image shows.
/// </summary>
public sealed record Sprite(string Key)
{
    public override string ToString() => Key;
}
