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

        Assert.Equal(("plain", 3), (settings.GetString("face"), settings.GetInt("cardbg")));
        Assert.Equal(("plain", 3), (PlayerSettings.FaceStyle.Read(settings), PlayerSettings.CardBack.Read(settings)));
    }

    [Fact]
    public void A_stored_value_of_another_type_reads_as_the_default()
    {
        var settings = new MemorySettings();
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
}
