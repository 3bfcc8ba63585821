using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

/// <summary>Draws a sprite over its object's rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Component
{
    private Sprite? _sprite = sprite;
    private Color _tint = Color.White;
    private float _glow;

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

    /// <summary>
    /// How strongly a warm edge shows around the sprite, from 0 (none) to 1 (as under the
    /// pointer): a hint at what would act. The sprite's own colours stay as they are.
    /// </summary>
    public float Glow
    {
        get => _glow;
        set
        {
            var glow = Math.Clamp(value, 0f, 1f);
            if (_glow != glow)
            {
                _glow = glow;
                Changed();
            }
        }
    }

    /// <summary>Whether the image stops taps from reaching what lies below it.</summary>
    public bool BlocksTaps { get; set; } = true;
}
