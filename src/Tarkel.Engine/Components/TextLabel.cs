using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text drawn inside its object's rectangle, wrapped to its width; "\n" starts a new line.</summary>
public sealed class TextLabel(string text = "", float fontSize = 48f) : Component
{
    private string _text = text;
    private float _fontSize = fontSize;
    private Color _color = Color.White;
    private bool _bold;
    private TextAlign _align = TextAlign.Center;
    private bool _shadow;

    public string Text
    {
        get => _text;
        set { if (_text != value) { _text = value ?? ""; Changed(); } }
    }

    /// <summary>Font size in logical pixels.</summary>
    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; Changed(); } }
    }

    public Color Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Changed(); } }
    }

    public bool Bold
    {
        get => _bold;
        set { if (_bold != value) { _bold = value; Changed(); } }
    }

    public TextAlign Align
    {
        get => _align;
        set { if (_align != value) { _align = value; Changed(); } }
    }

    /// <summary>Whether a soft shadow is drawn under the glyphs.</summary>
    public bool Shadow
    {
        get => _shadow;
        set { if (_shadow != value) { _shadow = value; Changed(); } }
    }
}
