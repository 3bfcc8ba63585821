using System.Text.Json;
using Tarkel.Engine.Services;
using Tarkel.Engine.Settings;
using Tarkel.Game;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// Settings of the deployment (not of the player), read from deployment.json beside the
/// executable: {"privacyPolicyUrl": "https://...", "advertGameId": "1234567"}. A missing file
/// or entry means the default. Each entry is judged on its own: a bad one means its default and
/// one log line, and the good ones still hold. A file that cannot be read, is not a JSON object
/// or is larger than the settings file may be means the defaults and one log line.
/// </summary>
internal static class Deployment
{
    public const string FileName = "deployment.json";

    public static GameConfig Load(Log log, string folder)
    {
        var problem = SmallFile.Read(Path.Combine(folder, FileName), FileSettings.MaxFileBytes, out var bytes);
        if (problem is null && bytes is not null)
        {
            try
            {
                using var json = JsonDocument.Parse(bytes);
                if (json.RootElement.ValueKind == JsonValueKind.Object)
                {
                    return Read(log, json.RootElement);
                }
                problem = "holds no JSON object";
            }
            catch (JsonException e)
            {
                problem = $"is not valid JSON ({Log.Shorten(e.Message)})";
            }
        }
        if (problem is not null)
        {
            log.Write($"{FileName} {problem}; using the defaults");
        }
        return GameConfig.Default;
    }

    private static GameConfig Read(Log log, JsonElement file)
    {
        var config = GameConfig.Default;
        foreach (var entry in file.EnumerateObject())
        {
            var name = Unicode(() => entry.Name);
            var text = Unicode(() => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null);
            if (Is(name, "privacyPolicyUrl"))
            {
                if (SdlBrowser.Normalise(text) is { } url)
                {
                    config = config with { PrivacyPolicyUrl = url };
                }
                else
                {
                    log.Write($"{FileName}: privacyPolicyUrl must be an https address; using the default");
                }
            }
            else if (Is(name, "advertGameId"))
            {
                if (text is not null && GameConfig.IsAdvertGameId(text))
                {
                    config = config with { AdvertGameId = text };
                }
                else
                {
                    log.Write($"{FileName}: advertGameId must be seven decimal digits; using the default");
                }
            }
        }
        return config;
    }

    /// <summary>Names are matched without regard to case, as they always were.</summary>
    private static bool Is(string? name, string wanted) => string.Equals(name, wanted, StringComparison.OrdinalIgnoreCase);

    /// <summary>The text <paramref name="read"/> gives; null when the file's bytes there are not valid Unicode.</summary>
    private static string? Unicode(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
