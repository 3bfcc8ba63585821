namespace Tarkel.Game.Settings;

/// <summary>
/// Every setting the player keeps between runs, each declared once with its key, type and
/// default. The scenes read and write them only through these declarations.
/// </summary>
/// <remarks>
/// Adding a setting is one line here, with the key it is stored under and its default, as
/// <see cref="GameSpeed"/> is; where it is used, <c>PlayerSettings.GameSpeed.Read(Runtime.Settings)</c>
/// and <c>PlayerSettings.GameSpeed.Write(Runtime.Settings, value)</c>. A value of a new kind
/// gets one more method in <see cref="Setting"/>.
/// </remarks>
public static class PlayerSettings
{
    /// <summary>The face style, "classic" or "plain"; absent is the empty text, shown as classic.</summary>
    public static readonly Setting<string> FaceStyle = Setting.Text("face", "");

    /// <summary>The card back, an index into the backs; absent is the first back.</summary>
    public static readonly Setting<int> CardBack = Setting.Number("cardbg", 0);

    /// <summary>Whether the faces show the four-colour deck (clubs green, diamonds blue); off keeps red and black.</summary>
    public static readonly Setting<bool> FourColourDeck = Setting.Switch("fourColour", false);

    /// <summary>The pace of the table, a <see cref="Table.GameSpeed"/> as its number; absent is Normal.</summary>
    public static readonly Setting<int> GameSpeed = Setting.Number("speed", (int)Table.GameSpeed.Normal);
}
