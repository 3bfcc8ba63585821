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

    /// <summary>Whether the table starts each visit with its sound on; its sound button and M still switch it for the visit.</summary>
    public static readonly Setting<bool> TableSound = Setting.Switch("tableSound", true);

    /// <summary>How the human's hand is laid out, a <see cref="Rules.HandArrangement"/> as its number; absent is the rules' order, by suit.</summary>
    public static readonly Setting<int> HandOrder = Setting.Number("handOrder", (int)Rules.HandArrangement.BySuit);

    /// <summary>The felt's colour, a <see cref="Table.TableColour"/> as its number; absent is the green felt.</summary>
    public static readonly Setting<int> TableColour = Setting.Number("tableColour", (int)Table.TableColour.Green);

    /// <summary>The hand's arrangement as stored; a number that names none is the rules' order.</summary>
    public static Rules.HandArrangement StoredHandOrder(Engine.Settings.ISettings settings) =>
        HandOrder.Read(settings) is var stored && Enum.IsDefined((Rules.HandArrangement)stored) ? (Rules.HandArrangement)stored : Rules.HandArrangement.BySuit;

    /// <summary>The felt's colour as stored; a number that names none is the green felt.</summary>
    public static Table.TableColour StoredTableColour(Engine.Settings.ISettings settings) => Table.TableColours.FromStored(TableColour.Read(settings));

    /// <summary>
    /// The language of the texts, a code of <see cref="Localisation.Languages"/> ("de", "pt-BR"); the
    /// empty text (absent) is the desktop's language.
    /// </summary>
    public static readonly Setting<string> Language = Setting.Text("language", "");

    /// <summary>Whether the game reads aloud what happens and what has the keyboard focus.</summary>
    public static readonly Setting<bool> ReadAloud = Setting.Switch("readAloud", false);

    /// <summary>Whether reading aloud has been offered once because the desktop's screen reader runs.</summary>
    public static readonly Setting<bool> ReadAloudOffered = Setting.Switch("readAloudOffered", false);
}
