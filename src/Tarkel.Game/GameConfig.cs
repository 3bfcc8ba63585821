namespace Tarkel.Game;

/// <summary>Settings of the deployment, as opposed to the player's settings.</summary>
public sealed record GameConfig
{
    /// <summary>The page opened by the privacy links of the help and settings scenes.</summary>
    public string PrivacyPolicyUrl { get; init; } = "https://tarkel.example.org/privacy";

    public static GameConfig Default { get; } = new();
}
