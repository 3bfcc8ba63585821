namespace Tarkel.Game.Content;

/// <summary>The height of wrapped text, line for line as the host draws it.</summary>
public static class TextLayout
{
    public const float LineHeight = 1.22f;

    /// <summary>The height of <paramref name="lines"/> lines at <paramref name="fontSize"/>.</summary>
    public static float Height(int lines, float fontSize) => lines * fontSize * LineHeight;
}
