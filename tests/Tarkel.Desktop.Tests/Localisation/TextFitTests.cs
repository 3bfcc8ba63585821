using SkiaSharp;
using Tarkel.Desktop.Art;
using Tarkel.Desktop.Cli;
using Tarkel.Desktop.Platform;
using Tarkel.Desktop.Rendering;
using Tarkel.Engine.Adverts;
using Tarkel.Engine.Components;
using Tarkel.Engine.Hosting;
using Tarkel.Engine.Scenes;
using Tarkel.Game;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Menu;
using Tarkel.Game.Play;
using Tarkel.Game.Popups;
using Tarkel.Game.Scenes;
using Tarkel.Game.Speech;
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
    /// <summary>How far a long word may shrink its text before it counts as not fitting.</summary>
    private const float MinimumShrink = 0.85f;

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
        ("menu-read-aloud-offer", GameScenes.Menu, game => ReadAloudOffer.Offer(game.Runtime)),
        ("demo", GameScenes.Demo, _ => { }),
        ("game-menu", GameScenes.Menu, game => game.Tap(game.Find(GameMenu.ButtonName))),
        ("help", GameScenes.Help, _ => { }),
        ("settings", GameScenes.Settings, _ => { }),
        ("settings-table", GameScenes.Settings, game => game.Tap(game.Find(TableChoicesPanel.OpenName))),
        ("statistics", GameScenes.Statistics, _ => { }),
        ("statistics-reset", GameScenes.Statistics, game => game.Tap(game.Find(StatisticsBehaviour.ResetButtonName))),
        ("table-advert", GameScenes.Game, _ => { }),
        ("table-message", GameScenes.Game, game => Manager(game).closeAdPanel()),
        ("table-video", GameScenes.Game, game =>
        {
            game.Tap(game.Find(TableTags.PlayAdButton));
            game.RunFor(AdvertTiming.LoadDelay);
        }),
        ("table-video-skip", GameScenes.Game, game =>
        {
            game.Tap(game.Find(TableTags.PlayAdButton));
            game.RunFor(AdvertTiming.SkipAfter + 0.5);
        }),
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
            game.RunFor(scene is GameScenes.Game or GameScenes.Demo ? 3.5 : 0.1);
            arrange(game);
            game.Step();
            Shoot(game, $"{code}-{view}-{width}x{height}");
            foreach (var label in game.Scene.AllObjects().Where(o => o.ActiveInHierarchy && o.Get<TextLabel>() is { Text.Length: > 0 }))
            {
                Check(label, label.Require<TextLabel>().Text, view, misfits);
            }
            if (view == "table-pairs")
            {
                CheckPopups(game, misfits);
            }
            if (view == "table-message")
            {
                var status = game.Find(StatusLine.TextName);
                foreach (var text in StatusTexts())
                {
                    Check(status, text, "status line", misfits);
                }
                // The deal message names whoever holds the Jack of spades.
                var message = game.Find(TableTags.MessageText);
                foreach (var text in new[] { Texts.Get("table.youThrow") }.Concat(Enumerable.Range(2, 3).Select(seat => Texts.Format("table.seatThrows", ("seat", Seats.ShownName(seat))))))
                {
                    Check(message, text, "deal message", misfits);
                }
            }
        }
        Assert.True(misfits.Count == 0, $"at {width}x{height} in {code}:\n{string.Join('\n', misfits)}");
    }

    /// <summary>Every text the status line can say (its hints among them), with the longest name, rank and line it can hold.</summary>
    private static IEnumerable<string> StatusTexts()
    {
        var keys = Texts.CatalogueOf(Languages.English).Entries.Keys.Where(key => key.StartsWith("status.", StringComparison.Ordinal)).ToList();
        var seat = Enumerable.Range(1, Seats.Count).Select(Seats.ShownName).MaxBy(name => name.Length)!;
        var rank = Enumerable.Range(1, 13).Select(MoveHints.RankName).MaxBy(name => name.Length)!;
        // "No move now" goes before the line of a phase in which no move is the player's.
        var line = new[] { "status.dealing", "status.dealMessage", "status.otherTurn", "status.humanOut", "status.roundOver" }
            .Select(key => Texts.Format(key, ("seat", seat))).MaxBy(text => text.Length)!;
        return keys.Select(key => Texts.Format(key, ("seat", seat), ("rank", rank), ("status", line)));
    }

    /// <summary>
    /// Each popup's text on a pill over each name plate: it keeps to the straight middle of the
    /// pill, or is at most as wide as the English text (whose own fit the popup tests judge).
    /// </summary>
    private static void CheckPopups(HeadlessRuntime game, List<string> misfits)
    {
        var manager = Manager(game);
        manager.closeAdPanel();
        foreach (var key in new[] { "popup.turnPassed", "popup.morePairs" })
        {
            for (var seat = 1; seat <= Seats.Count; seat++)
            {
                FloatingTextController.CreateFloatingText(Texts.Get(key), manager.Element(TableTags.SeatLabel(seat)));
            }
            foreach (var popup in game.Scene.AllObjects().Where(o => o.Name == "FloatingText" && o.ActiveInHierarchy).ToList())
            {
                var label = popup.Require<TextLabel>();
                var allowed = Math.Max(popup.Size.X - popup.Size.Y, Widest(Texts.CatalogueOf(Languages.English).Find(key)!, label.FontSize));
                var widest = Widest(label.Text, label.FontSize);
                if (widest > allowed + 0.5f || TextLayout.Height(label.Text.Split('\n').Length, label.FontSize) > popup.Size.Y)
                {
                    misfits.Add($"popup: '{label.Text.Replace("\n", "\\n", StringComparison.Ordinal)}' is {widest:0} wide on a pill of {popup.Size.X:0}x{popup.Size.Y:0}");
                }
                popup.Destroy();
            }
            game.Step();
        }
    }

    private static float Widest(string text, float fontSize)
    {
        using var font = new SKFont(Fonts.Bold, fontSize);
        return text.Split('\n').Max(line => font.MeasureText(line));
    }

    private static void Check(SceneObject label, string text, string view, List<string> misfits)
    {
        var style = label.Require<TextLabel>();
        // A word too wide for the box shrinks the text, as drawn; a little, not out of reading.
        var size = TextRaster.FittedSize(text, style.FontSize, style.Bold, label.Size.X);
        using var font = new SKFont(style.Bold ? Fonts.Bold : Fonts.Regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var lines = TextRaster.Wrap(text, font, label.Size.X);
        var widest = lines.Max(line => font.MeasureText(line));
        // The glyphs of the last line reach from its top to its descent; the lines above take a
        // full line each. The face's ascent and descent hold its tallest glyphs (accented capitals),
        // a few hundredths more than a word of plain letters takes, so that much over is none.
        var tall = ((lines.Count - 1) * TextLayout.Height(1, size)) + (font.Metrics.Descent - font.Metrics.Ascent);
        if (widest > label.Size.X + 0.5f || tall > label.Size.Y * 1.04f || size < style.FontSize * MinimumShrink)
        {
            misfits.Add($"{view}: '{text.Replace("\n", "\\n", StringComparison.Ordinal)}' ({label.Name}) needs {widest:0}x{tall:0} in {label.Size.X:0}x{label.Size.Y:0}"
                + $" at {size / style.FontSize:P0} of its size");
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
