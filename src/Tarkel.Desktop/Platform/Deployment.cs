using System.Text.Json;
using System.Text.Json.Serialization;
using Tarkel.Engine.Services;
using Tarkel.Game;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Settings of the deployment (not of the player), read from deployment.json beside the
/// executable: {"privacyPolicyUrl": "https://...", "advertGameId": "1234567"}. A missing file
/// or entry means the default; a bad entry means the default and one log line.
/// </summary>
internal static partial class Deployment
{
    public const string FileName = "deployment.json";

    public static GameConfig Load(Log log, string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            return GameConfig.Default;
        }
        DeploymentFile? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(path), DeploymentJson.Default.DeploymentFile);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"{FileName} is unreadable ({e.Message}); using the defaults");
            return GameConfig.Default;
        }
        var config = GameConfig.Default;
        if (file?.PrivacyPolicyUrl is { } url)
        {
            if (SdlBrowser.IsSafe(url))
            {
                config = config with { PrivacyPolicyUrl = url };
            }
            else
            {
                log.Write($"{FileName}: privacyPolicyUrl must be an https address; using the default");
            }
        }
        if (file?.AdvertGameId is { } id)
        {
            if (GameConfig.IsAdvertGameId(id))
            {
                config = config with { AdvertGameId = id };
            }
            else
            {
                log.Write($"{FileName}: advertGameId must be seven decimal digits; using the default");
            }
        }
        return config;
    }

    private sealed record DeploymentFile(string? PrivacyPolicyUrl, string? AdvertGameId);

    /// <summary>The file's reader, generated at build time so the native build needs no reflection.</summary>
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(DeploymentFile))]
    private sealed partial class DeploymentJson : JsonSerializerContext;
}
