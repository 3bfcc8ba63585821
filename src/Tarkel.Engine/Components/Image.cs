using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

/// <summary>Draws a sprite over its object's rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Component
{
    private Sprite? _sprite = sprite;
    private Color _tint = Color.White;

    public Sprite? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; Changed(); } }
    }

    /// <summary>Multiplied with the sprite's colours; its alpha fades the image.</summary>
    public Color Tint
    {
        get => _tint;
        set { if (_tint != value) { _tint = value; Changed(); } }
    }

    /// <summary>Whether the image stops taps from reaching what lies below it.</summary>
    public bool BlocksTaps { get; set; } = true;
}
