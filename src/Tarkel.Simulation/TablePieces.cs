using System.Collections.Immutable;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Cards;
using Tarkel.Game.Content;
using Tarkel.Game.Table;

namespace Tarkel.Simulation;

/// <summary>What a player of the game scene looks at and taps, found once per scene.</summary>
internal sealed class TablePieces
{
    /// <summary>Names the game scene and the menu give their controls.</summary>
    internal const string AdvertClose = "adClose";
    internal const string RoundEndButton = "loBtn";
    internal const string PairPanelButton = "pairOk";
    internal const string BackButton = "backBtn";
    internal const string MenuPlayButton = "playBtn";

    private TablePieces(Scene scene, GameManager table)
    {
        Scene = scene;
        Table = table;
        Faces = [.. table.cards.Select(card => card.Require<Card>())];
        AdPanel = Tagged(scene, TableTags.AdPanel);
        AdClose = Named(scene, AdvertClose);
        MessagePanel = Named(scene, TableTags.MessagePanel);
        RoundEndPanel = Tagged(scene, TableTags.RoundEndPanel);
        RoundEndAction = Named(scene, RoundEndButton);
        PlayAgain = Named(scene, RoundEndDetails.PlayAgainName);
        PairPanel = Tagged(scene, TableTags.PairPanel);
        PairPanelAction = Named(scene, PairPanelButton);
        EndButton = Tagged(scene, TableTags.EndButton);
        PanelControls = [(AdPanel, AdClose), (MessagePanel, MessagePanel), (RoundEndPanel, RoundEndAction), (PairPanel, PairPanelAction)];
    }

    public Scene Scene { get; }
    public GameManager Table { get; }

    /// <summary>The card data of each card object, by card index: looked at on every frame of the human's turn.</summary>
    public ImmutableArray<Card> Faces { get; }
    public SceneObject AdPanel { get; }
    public SceneObject AdClose { get; }
    public SceneObject MessagePanel { get; }
    public SceneObject RoundEndPanel { get; }
    public SceneObject RoundEndAction { get; }
    public SceneObject PlayAgain { get; }
    public SceneObject PairPanel { get; }
    public SceneObject PairPanelAction { get; }
    public SceneObject EndButton { get; }

    /// <summary>The panels in the order they cover one another, topmost first, each with the control that closes it.</summary>
    public ImmutableArray<(SceneObject Panel, SceneObject Control)> PanelControls { get; }

    /// <summary>The pieces of <paramref name="scene"/> when it is the game scene, else null.</summary>
    public static TablePieces? Of(Scene scene) =>
        scene.FindComponent<GameManager>() is { } table ? new TablePieces(scene, table) : null;

    /// <summary>Whether the centre of <paramref name="piece"/> lies on the screen; hidden pieces wait off it.</summary>
    public bool IsShown(SceneObject piece) => OnScreen(Scene, piece);

    /// <summary>Whether the centre of <paramref name="piece"/> lies on the screen of <paramref name="scene"/>.</summary>
    public static bool OnScreen(Scene scene, SceneObject piece)
    {
        var p = piece.Position;
        return p.X >= 0 && p.Y >= 0 && p.X <= scene.Runtime.ScreenWidth && p.Y <= scene.Runtime.ScreenHeight;
    }

    private static SceneObject Tagged(Scene scene, string tag) =>
        scene.FindWithTag(tag) ?? throw new InvalidOperationException($"The game scene has no element tagged '{tag}'.");

    private static SceneObject Named(Scene scene, string name) =>
        scene.Find(name) ?? throw new InvalidOperationException($"The game scene has no object named '{name}'.");
}
