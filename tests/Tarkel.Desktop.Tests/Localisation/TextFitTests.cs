using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Scenes;
using Tarkel.Game.Table;
using Tarkel.Simulation;
using static SDL.SDL3;

namespace Tarkel.Desktop.Tests.Localisation;

/// <summary>
/// Every scene in every language on a portrait, a landscape, a square and the widest canvas,
/// measured with the real fonts as the renderer wraps them: no text runs out of its box, none
/// is cut at its top or bottom. The status line is tried with each of its texts.
/// </summary>
[Collection("SDL")]
public sealed unsafe class TextFitTests : IDisposable
{
    public TextFitTests() => SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");

    public void Dispose() => SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var language in Languages.All)
        {
            foreach (var (w, h) in new[] { (1080, 1920), (1920, 1080), (1080, 1080), (2592, 1080) })
            {
                cases.Add(language.Code, w, h);
            }
        }
        return cases;
    }

    /// <summary>The views looked at: a scene to boot, and what is done there before the texts are measured.</summary>
    private static readonly (string View, string Scene, Action<HeadlessRuntime> Arrange)[] Views =
    [
        ("menu", GameScenes.Menu, _ => { }),
        ("help", GameScenes.Help, _ => { }),
        ("settings", GameScenes.Settings, _ => { }),
        ("settings-table", GameScenes.Settings, game => game.Tap(game.Find(TableChoicesPanel.OpenName))),
        ("statistics", GameScenes.Statistics, _ => { }),
        ("statistics-reset", GameScenes.Statistics, game => game.Tap(game.Find(StatisticsBehaviour.ResetButtonName))),
        ("table-advert", GameScenes.Game, _ => { }),
        ("table-message", GameScenes.Game, game => Manager(game).closeAdPanel()),
        ("table-pairs", GameScenes.Game, game => Show(game, TableTags.PairPanel)),
        ("table-leave", GameScenes.Game, game => Show(game, TableTags.LeavePanel)),
        ("table-finished", GameScenes.Game, game =>
        {
            Show(game, TableTags.RoundEndPanel);
            RoundEndDetails.ShowFinished(game.Scene, [3, 1, 4], 2);
        }),
        ("table-stopped", GameScenes.Game, game =>
        {
            Show(game, TableTags.RoundEndPanel);
            RoundEndDetails.ShowStopped(game.Scene, [1, 3, 4]);
        }),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box(string code, int width, int height)
    {
        using var language = Texts.Use(Languages.Find(code)!);
        var misfits = new List<string>();
        foreach (var (view, scene, arrange) in Views)
        {
            var game = new HeadlessRuntime(seed: 2, width: width, height: height, textMeasure: new SkiaTextMeasure());
            GameScenes.Register(game.Runtime, GameConfig.Default, DemoPlayer.Seat(2));
            game.Runtime.Boot(scene);
            game.RunFor(scene == GameScenes.Game ? 3.5 : 0.1);
            arrange(game);
            game.Step();
            Shoot(game, $"{code}-{view}-{width}x{height}");
            foreach (var label in game.Scene.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<TextLabel>() is { Text.Length: > 0 }))
            {
                Check(label, label.Require<TextLabel>().Text, view, misfits);
            }
            if (view == "table-message")
            {
                var status = game.Find(StatusLine.TextName);
                foreach (var text in StatusTexts())
                {
                    Check(status, text, "status line", misfits);
                }
            }
        }
        Assert.True(misfits.Count == 0, $"at {width}x{height} in {code}:\n{string.Join('\n', misfits)}");
    }

    /// <summary>Every text the status line can say, names filled in with the widest seat name.</summary>
    private static IEnumerable<string> StatusTexts()
    {
        var english = Texts.CatalogueOf(Languages.English);
        return english.Entries.Keys.Where(key => key.StartsWith("status.", StringComparison.Ordinal))
            .Select(key => Texts.Format(key, ("seat", Seats.Name(2))));
    }

    private static void Check(SceneObject label, string text, string view, List<string> misfits)
    {
        var style = label.Require<TextLabel>();
        using var font = new SKFont(style.Bold ? Fonts.Bold : Fonts.Regular, style.FontSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var lines = TextRaster.Wrap(text, font, label.Size.X);
        var widest = lines.Max(line => font.MeasureText(line));
        // The glyphs of the last line reach from its top to its descent; the lines above take a
        // full line each. The face's ascent and descent hold its tallest glyphs, so a hair over is none.
        var tall = ((lines.Count - 1) * TextLayout.Height(1, style.FontSize)) + (font.Metrics.Descent - font.Metrics.Ascent);
        if (widest > label.Size.X + 0.5f || tall > label.Size.Y * 1.01f)
        {
            misfits.Add($"{view}: '{text.Replace("\n", "\\n", StringComparison.Ordinal)}' ({label.Name}) needs {widest:0}x{tall:0} in {label.Size.X:0}x{label.Size.Y:0}");
        }
    }

    private static GameManager Manager(HeadlessRuntime game) => game.Scene.FindComponent<GameManager>()!;

    private static void Show(HeadlessRuntime game, string tag)
    {
        Manager(game).closeAdPanel();
        Manager(game).ShowAtCentre(tag);
    }

    /// <summary>With a folder in TARKEL_SHOTS, the view drawn by the real renderer is kept there, to be looked at.</summary>
    private static void Shoot(HeadlessRuntime game, string name)
    {
        if (Environment.GetEnvironmentVariable("TARKEL_SHOTS") is not { Length: > 0 } folder)
        {
            return;
        }
        var canvas = new Size2((int)game.Runtime.ScreenWidth, (int)game.Runtime.ScreenHeight);
        using var window = SdlWindow.Create(new LaunchOptions { Window = new Size2(canvas.Width / 2, canvas.Height / 2), Canvas = canvas }, out var error)
            ?? throw new InvalidOperationException(error);
        using var textures = new TextureCache(window.Renderer);
        new SceneRenderer(window.Renderer, textures).Draw(game.Runtime, window.Frame);
        Assert.Null(window.SaveScreenshot(Path.Combine(folder, $"{name}.png")));
    }
}
