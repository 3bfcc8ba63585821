namespace Tarkel.Game;

/// <summary>Settings of the deployment, as opposed to the player's settings.</summary>
public sealed record GameConfig
{
    /// <summary>The page opened by the privacy links of the help and settings scenes.</summary>
    public string PrivacyPolicyUrl { get; init; } = "https://tarkel.example.org/privacy";

    /// <summary>The game's identifier with the advertising service: seven decimal digits.</summary>
    public string AdvertGameId { get; init; } = "4817203";

    public static GameConfig Default { get; } = new();

    /// <summary>Whether <paramref name="id"/> has the form of <see cref="AdvertGameId"/>.</summary>
    public static bool IsAdvertGameId(string id) => id is { Length: 7 } && id.All(char.IsAsciiDigit);
}
