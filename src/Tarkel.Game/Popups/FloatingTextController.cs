using System.Numerics;
using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Popups;

/// <summary>
/// Makes popups from the template <see cref="TemplateName"/>, under the game scene's "Canvas".
/// The template and the canvas are kept once per run, in the runtime's resources.
/// </summary>
public static class FloatingTextController
{
    /// <summary>The resource name of the popup template.</summary>
    public const string TemplateName = "PassParent";

    /// <summary>The name of the root of the scene's screen interface.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>Finds the canvas of <paramref name="scene"/> and loads the template if this run has none yet.</summary>
    public static void Initialize(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = scene.Runtime.Resources.Shared<PopupLayer>();
        layer.canvas = scene.Find(CanvasName)
            ?? throw new InvalidOperationException($"The scene '{scene.Name}' has no object named '{CanvasName}'.");
        if (layer.popupText is null || layer.popupText.Owner.IsDestroyed)
        {
            layer.popupText = scene.Runtime.Resources.Load(TemplateName).Require<FloatingText>();
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/> where <paramref name="location"/> stands now, kept inside the
    /// canvas; the popup removes itself.
    /// </summary>
    public static void CreateFloatingText(string text, SceneObject location)
    {
        ArgumentNullException.ThrowIfNull(location);
        var scene = location.Scene ?? throw new InvalidOperationException($"'{location.Name}' is not in a scene.");
        var layer = scene.Runtime.Resources.Shared<PopupLayer>();
        if (layer.popupText is null || layer.canvas is null || layer.canvas.Scene != scene)
        {
            throw new InvalidOperationException("Popups are made only after Initialize in the same scene.");
        }
        var popup = layer.popupText.Owner.Clone();
        layer.canvas.AddChild(popup);
        popup.Position = location.Position;
        // Indexed: a foreach over the read-only list would allocate an enumerator with every popup.
        var children = popup.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Get<PopupPlacement>()?.Place(location, new Vector2(scene.Runtime.ScreenWidth, scene.Runtime.ScreenHeight));
        }
        popup.Require<FloatingText>().SetText(text);
    }

    /// <summary>What the controller keeps for the run.</summary>
    private sealed class PopupLayer
    {
        /// <summary>The template's popup behaviour; never live in a scene.</summary>
        public FloatingText? popupText;

        /// <summary>The canvas of the scene given to the last <see cref="Initialize"/>.</summary>
        public SceneObject? canvas;
    }
}
