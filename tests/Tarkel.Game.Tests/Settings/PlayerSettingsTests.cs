/*
 * Checks the typed player settings against an in-memory store, going in by the typed setting and
 * out by the raw key, or the other way round. That pins the key names and the stored form, on
 * which values already saved by players depend. A value that is absent or of the wrong type must
 * read as the setting's default.
 */
using Tarkel.Engine.Settings;
using Tarkel.Game.Settings;

namespace Tarkel.Game.Tests.Settings;

public class PlayerSettingsTests
{
    [Fact]
    public void The_appearance_settings_keep_the_keys_and_defaults_that_stored_files_use()
    {
        var settings = new MemorySettings();
        Assert.Equal(("", 0), (PlayerSettings.FaceStyle.Read(settings), PlayerSettings.CardBack.Read(settings)));

        PlayerSettings.FaceStyle.Write(settings, "plain");
        PlayerSettings.CardBack.Write(settings, 3);

        // Reads by the raw keys, because a renamed key would still pass the typed round trip on
        // the next line.
        Assert.Equal(("plain", 3), (settings.GetString("face"), settings.GetInt("cardbg")));
        Assert.Equal(("plain", 3), (PlayerSettings.FaceStyle.Read(settings), PlayerSettings.CardBack.Read(settings)));
    }

    [Fact]
    public void A_stored_value_of_another_type_reads_as_the_default()
    {
        var settings = new MemorySettings();
        // The types are swapped: a number under the text key and a text under the number key.
        settings.SetInt("face", 4);
        settings.SetString("cardbg", "blue");

        Assert.Equal(("", 0), (PlayerSettings.FaceStyle.Read(settings), PlayerSettings.CardBack.Read(settings)));
    }

    [Fact]
    public void A_declared_default_is_what_an_absent_setting_reads()
    {
        var speed = Setting.Number("speed", 2);
        var name = Setting.Text("name", "table");

        Assert.Equal((2, "table"), (speed.Read(new MemorySettings()), name.Read(new MemorySettings())));
    }

    /// <summary>The four-colour deck is off until switched on; a stored value that is not 0 or 1 means off.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void The_four_colour_switch_reads_only_0_and_1(int? stored, bool on)
    {
        var settings = new MemorySettings();
        // The null row writes nothing and so tests the absent key. The row with 2 shows that "not
        // zero" is not enough to mean on.
        if (stored is { } value)
        {
            settings.SetInt("fourColour", value);
        }
        Assert.Equal(on, PlayerSettings.FourColourDeck.Read(settings));
    }

    [Fact]
    public void The_four_colour_switch_is_stored_as_1_and_0()
    {
        var settings = new MemorySettings();
        PlayerSettings.FourColourDeck.Write(settings, true);
        Assert.Equal(1, settings.GetInt("fourColour"));
        PlayerSettings.FourColourDeck.Write(settings, false);
        // The fallback 7 proves that switching off writes a 0 and does not merely remove the key.
        Assert.Equal(0, settings.GetInt("fourColour", 7));
        settings.SetString("fourColour", "yes");
        // The text replaces the stored number under the same key, and the switch must read it as
        // off.
        Assert.False(PlayerSettings.FourColourDeck.Read(settings));
    }
}
