using Tarkel.Desktop.Platform;
using Tarkel.Engine.Services;
using Tarkel.Game;

namespace Tarkel.Desktop.Tests.Platform;

public sealed class DeploymentTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tarkel-deployment-").FullName;
    private readonly Log _log = new();
    private readonly List<string> _lines = [];

    public DeploymentTests() => _log.LineWritten += _lines.Add;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("""{"advertGameId": "7654321"}""", "7654321", null)]
    [InlineData("""{"privacyPolicyUrl": "https://example.org/p"}""", "4817203", null)]
    [InlineData("""{"advertGameId": "765432"}""", "4817203", "deployment.json: advertGameId must be seven decimal digits; using the default")]
    [InlineData("""{"advertGameId": "76543210"}""", "4817203", "deployment.json: advertGameId must be seven decimal digits; using the default")]
    [InlineData("""{"advertGameId": "７654321"}""", "4817203", "deployment.json: advertGameId must be seven decimal digits; using the default")]
    public void The_advert_game_id_is_taken_only_when_it_is_seven_decimal_digits(string json, string gameId, string? line)
    {
        File.WriteAllText(Path.Combine(_folder, Deployment.FileName), json);
        var config = Deployment.Load(_log, _folder);
        Assert.Equal(gameId, config.AdvertGameId);
        Assert.Equal(line is null ? [] : [line], _lines);
    }

    [Fact]
    public void A_bad_address_keeps_a_good_game_id()
    {
        File.WriteAllText(Path.Combine(_folder, Deployment.FileName), """{"privacyPolicyUrl": "file:///etc/passwd", "advertGameId": "1112223"}""");
        var config = Deployment.Load(_log, _folder);
        Assert.Equal(("1112223", GameConfig.Default.PrivacyPolicyUrl), (config.AdvertGameId, config.PrivacyPolicyUrl));
        Assert.Single(_lines);
    }

    [Fact]
    public void Without_a_file_the_defaults_hold()
    {
        Assert.Same(GameConfig.Default, Deployment.Load(_log, _folder));
        Assert.True(GameConfig.IsAdvertGameId(GameConfig.Default.AdvertGameId));
        Assert.Empty(_lines);
    }
}
