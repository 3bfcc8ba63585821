using System.Text.Json;
using Tarkel.Engine.Services;
using Tarkel.Game;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Settings of the deployment (not of the player), read from deployment.json beside the
/// executable: {"privacyPolicyUrl": "https://..."}. A missing file means the defaults.
/// </summary>
internal static class Deployment
{
    public const string FileName = "deployment.json";

    public static GameConfig Load(Log log, string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return GameConfig.Default;
        }
        try
        {
            var file = JsonSerializer.Deserialize<DeploymentFile>(File.ReadAllText(path), Options);
            var url = file?.PrivacyPolicyUrl;
            if (url is null)
            {
                return GameConfig.Default;
            }
            if (!SdlBrowser.IsSafe(url))
            {
                log.Write($"{FileName}: privacyPolicyUrl must be an https address; using the default");
                return GameConfig.Default;
            }
            return GameConfig.Default with { PrivacyPolicyUrl = url };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} is unreadable ({e.Message}); using the defaults");
            return GameConfig.Default;
        }
    }

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    private sealed record DeploymentFile(string? PrivacyPolicyUrl);
}
