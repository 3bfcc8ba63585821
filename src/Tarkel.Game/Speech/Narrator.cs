using Tarkel.Engine.Components;
using Tarkel.Engine.Input;
using Tarkel.Engine.Scenes;
using Tarkel.Engine.Speech;
using Tarkel.Game.Localisation;
using Tarkel.Game.Settings;

namespace Tarkel.Game.Speech;

/// <summary>
/// Reads a scene aloud while the "Read aloud" setting is on: the button or card the keyboard
/// focus moves to, and whatever the scene's own narrators hand it (<see cref="Say"/>). Every
/// line said goes to the log as well, as "speech: …". Ctrl+R turns reading aloud on and off,
/// R says the last line again. With reading aloud off nothing is said, logged or loaded, but
/// for the one offer to turn it on (<see cref="Ask"/>).
/// </summary>
public sealed class Narrator : Behaviour
{
    /// <summary>Whether lines are read aloud.</summary>
    public bool On { get; private set; }

    /// <summary>Reading aloud has been switched on (true) or off, by its key or the settings page.</summary>
    public event Action<bool>? Switched;

    /// <summary>The last line said, for R; null before the first.</summary>
    public string? LastLine { get; private set; }

    /// <summary>What the scene says of a focused button beyond its caption, such as a card; null leaves it to the caption.</summary>
    public Func<Button, string?>? Describe { get; set; }

    /// <summary>The narrator of <paramref name="scene"/>, added to the scene's first root.</summary>
    public static Narrator Join(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // On from the start, for the scene's own narrators that start before this one.
        var narrator = new Narrator { On = PlayerSettings.ReadAloud.Read(scene.Runtime.Settings) };
        return scene.Roots[0].Add(narrator);
    }

    /// <summary>The narrator that reads <paramref name="scene"/> aloud.</summary>
    public static Narrator Of(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.FindComponent<Narrator>() ?? throw new InvalidOperationException($"Scene {scene.Name} has no narrator.");
    }

    // The keyboard outlives the scene; it drops this handler when the next scene loads.
    public override void Start() => Runtime.Keys.FocusMoved += FocusMoved;

    public override bool OnKey(Key key)
    {
        switch (key)
        {
            case Key.ReadAloud:
                Switch(!On);
                return true;
            case Key.Repeat when On && LastLine is { } last:
                Say(last, SpeechWeight.Focus);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Turns reading aloud on or off, and keeps it in the settings.</summary>
    public void Switch(bool on)
    {
        if (on == On)
        {
            return;
        }
        PlayerSettings.ReadAloud.Write(Runtime.Settings, on);
        On = on;
        if (on)
        {
            Say(SpokenLines.On, SpeechWeight.Focus);
        }
        else
        {
            Runtime.Speech.Hush();
            Runtime.Log.Write("speech: off");
        }
        Switched?.Invoke(on);
    }

    /// <summary>Says <paramref name="text"/> with <paramref name="weight"/>, while reading aloud is on.</summary>
    public void Say(string text, SpeechWeight weight)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!On || text.Length == 0)
        {
            return;
        }
        Runtime.Log.Write($"speech: {text}");
        Runtime.Speech.Say(new SpeechLine(text, weight, Texts.Current.Code));
        LastLine = text;
    }

    /// <summary>
    /// Says <paramref name="question"/> whether reading aloud is on or not: the one line the
    /// voice says while it is off, the offer to turn it on (<see cref="ReadAloudOffer"/>).
    /// </summary>
    public void Ask(string question)
    {
        ArgumentNullException.ThrowIfNull(question);
        Runtime.Log.Write($"speech: {question}");
        Runtime.Speech.Say(new SpeechLine(question, SpeechWeight.Focus, Texts.Current.Code));
        LastLine = question;
    }

    /// <summary>
    /// The focus moved: a key's move is the player's to hear at once; a focus handed on after the
    /// focused button went (a card thrown or drawn) waits behind what the move said.
    /// </summary>
    private void FocusMoved(Button? button, bool byKey)
    {
        if (button is not null && On)
        {
            Say(Describe?.Invoke(button) ?? NameOf(button), byKey ? SpeechWeight.Focus : SpeechWeight.Move);
        }
    }

    /// <summary>What a button is called: its label, else the texts it shows (a caption, a message and its hint), else its object's name.</summary>
    public static string NameOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.Label is { } label)
        {
            return label;
        }
        var texts = button.Owner.SelfAndDescendants().Where(o => o.ActiveInHierarchy)
            .Select(o => o.Get<TextLabel>()?.Text.ReplaceLineEndings(" ").Trim()).OfType<string>().Where(t => t.Length > 0).Distinct().ToList();
        return texts.Count == 0 ? button.Owner.Name : string.Join(". ", texts);
    }
}
