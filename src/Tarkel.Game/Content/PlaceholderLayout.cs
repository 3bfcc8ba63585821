using Tarkel.Engine.Scenes;

namespace Tarkel.Game.Content;

/// <summary>A bare scene with a title and a way back to the menu.</summary>
public static class PlaceholderLayout
{
    public static void Build(Scene scene, string title)
    {
        ArgumentNullException.ThrowIfNull(scene);
        float w = scene.Runtime.ScreenWidth, h = scene.Runtime.ScreenHeight;
        var root = scene.Add(Widgets.Node("Canvas", 0, 0, 0, 0));
        root.AddChild(Widgets.Felt(w, h));
        root.AddChild(Widgets.Label("title", title, w / 2, h / 2, w * 0.9f, 160, 90, bold: true));
        root.AddChild(Widgets.BackButton(h, () => scene.Runtime.LoadScene(Scenes.GameScenes.Menu)));
    }
}
