using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Rules;
using Tarkel.Game.Settings;
using Tarkel.Game.Table;

namespace Tarkel.Game.Scenes;

/// <summary>
/// The appearance settings, the game speed and the table's choices (its sound, the hand's order,
/// the felt's colour). A face style, the four-colour deck, a speed and each of the table's
/// choices are stored the moment they are chosen; the card back shown by the arrows is stored only when
/// the player leaves with the back button.
/// </summary>
public sealed class SettingsBehaviour(GameConfig config) : Behaviour
{
    public const string Classic = "classic";
    public const string Plain = "plain";

    /// <summary>Names of the scene elements this behaviour works on.</summary>
    public const string PreviewName = "cardBG";
    public const string ClassicButtonName = "cardFacesC";
    public const string PlainButtonName = "cardFacesP";
    public const string BackNumberName = "cardBGNumber";
    public const string FourColourButtonName = "fourColour";

    /// <summary>The face style being edited; empty until read from the settings.</summary>
    public string faceType = "";

    /// <summary>Index in <see cref="cardBacks"/> of the back being shown.</summary>
    public int cardBG;

    /// <summary>Whether the four-colour deck is on.</summary>
    public bool FourColour { get; private set; }

    /// <summary>The backs to choose from: the table's own list, so an index means the same back in both.</summary>
    public IReadOnlyList<Sprite> cardBacks { get; } = CardImages.Backs;

    public override void Start()
    {
        faceType = PlayerSettings.FaceStyle.Read(Runtime.Settings);
        cardBG = CardImages.ValidBackIndex(PlayerSettings.CardBack.Read(Runtime.Settings), Runtime.Log);
        ShowBack();
        FourColour = PlayerSettings.FourColourDeck.Read(Runtime.Settings);
        DeckColourChoice.Show(Element(FourColourButtonName), FourColour);
        if (faceType is Classic or Plain)
        {
            UseFaces(faceType);
        }
        SpeedChoice.Show(Scene, GameSpeeds.FromStored(PlayerSettings.GameSpeed.Read(Runtime.Settings)));
        ShowTableSound(PlayerSettings.TableSound.Read(Runtime.Settings));
        ShowHandOrder(PlayerSettings.StoredHandOrder(Runtime.Settings));
        ShowTableColour(PlayerSettings.StoredTableColour(Runtime.Settings));
        var narrator = Speech.Narrator.Of(Scene);
        ShowReadAloud(narrator.On);
        narrator.Switched += ShowReadAloud;
    }

    /// <summary>Command of reading aloud's "On" and "Off": switched at once, as Ctrl+R does, and stored.</summary>
    public void ChooseReadAloud(bool on) => Speech.Narrator.Of(Scene).Switch(on);

    /// <summary>Command of "Table and sound": the panel of the table's choices comes up over the page.</summary>
    public void OpenTableChoices() => Element(TableChoicesPanel.PanelName).Active = true;

    /// <summary>Command of the panel's close button and of Escape while it is up.</summary>
    public void CloseTableChoices() => Element(TableChoicesPanel.PanelName).Active = false;

    /// <summary>Command of "On" and "Off": the sound the table starts each visit with; stored at once.</summary>
    public void ChooseTableSound(bool on)
    {
        PlayerSettings.TableSound.Write(Runtime.Settings, on);
        ShowTableSound(on);
    }

    /// <summary>Command of "By suit" and "By rank": how the hand is laid out from the next deal; stored at once.</summary>
    public void ChooseHandOrder(HandArrangement arrangement)
    {
        PlayerSettings.HandOrder.Write(Runtime.Settings, (int)arrangement);
        ShowHandOrder(arrangement);
    }

    /// <summary>Command of a colour's swatch: the felt of the table and the pages, this page's own at once; stored at once.</summary>
    public void ChooseTableColour(TableColour colour)
    {
        PlayerSettings.TableColour.Write(Runtime.Settings, (int)colour);
        ShowTableColour(colour);
    }

    /// <summary>Command of the speed buttons: the table plays at <paramref name="speed"/> from its next visit; stored at once.</summary>
    public void ChooseSpeed(GameSpeed speed)
    {
        PlayerSettings.GameSpeed.Write(Runtime.Settings, (int)speed);
        SpeedChoice.Show(Scene, speed);
    }

    /// <summary>Command of the face buttons: 0 classic, 1 plain; other values do nothing.</summary>
    public void handleCardFaces(int btn)
    {
        var style = btn switch
        {
            0 => Classic,
            1 => Plain,
            _ => null,
        };
        if (style is not null)
        {
            UseFaces(style);
        }
    }

    /// <summary>Command of the four-colour switch: turns the deck's colouring over and stores it.</summary>
    public void HandleFourColour()
    {
        FourColour = !FourColour;
        PlayerSettings.FourColourDeck.Write(Runtime.Settings, FourColour);
        DeckColourChoice.Show(Element(FourColourButtonName), FourColour);
    }

    /// <summary>Command of the left arrow: the previous back, from the first to the last.</summary>
    public void handlePrev()
    {
        cardBG--;
        if (cardBG < 0)
        {
            cardBG = cardBacks.Count - 1;
        }
        ShowBack();
    }

    /// <summary>Command of the right arrow: the next back, from the last to the first.</summary>
    public void handleNext()
    {
        cardBG++;
        if (cardBG > cardBacks.Count - 1)
        {
            cardBG = 0;
        }
        ShowBack();
    }

    /// <summary>Command of the back button: stores both choices and returns to the menu.</summary>
    public void triggerButton()
    {
        PlayerSettings.FaceStyle.Write(Runtime.Settings, faceType);
        PlayerSettings.CardBack.Write(Runtime.Settings, cardBG);
        Runtime.Log.Write($"{faceType} {cardBG}");
        Runtime.LoadScene(GameScenes.Menu);
    }

    /// <summary>
    /// Command of the language button: the next language, stored at once and in force at once;
    /// the page is built again in it, with the back being shown kept.
    /// </summary>
    public void NextLanguage()
    {
        var code = LanguageChoice.Next(PlayerSettings.Language.Read(Runtime.Settings));
        PlayerSettings.Language.Write(Runtime.Settings, code);
        Texts.Choose(code);
        Runtime.Log.Write($"language: {(code.Length == 0 ? "as the system" : code)}");
        PlayerSettings.CardBack.Write(Runtime.Settings, cardBG);
        Runtime.LoadScene(GameScenes.Settings);
    }

    /// <summary>Command of the privacy link: the page opens in the browser, the game stays here.</summary>
    public void OpenURL() => Runtime.Browser.Open(config.PrivacyPolicyUrl);

    private void UseFaces(string style)
    {
        faceType = style;
        PlayerSettings.FaceStyle.Write(Runtime.Settings, style);
        FaceStyleChoice.Show(Element(ClassicButtonName), chosen: style == Classic);
        FaceStyleChoice.Show(Element(PlainButtonName), chosen: style == Plain);
    }

    private void ShowReadAloud(bool on) =>
        ChoiceButtons.Show(Scene, [TableChoicesPanel.ReadAloudName(true), TableChoicesPanel.ReadAloudName(false)], TableChoicesPanel.ReadAloudName(on));

    private void ShowTableSound(bool on) =>
        ChoiceButtons.Show(Scene, [TableChoicesPanel.SoundName(true), TableChoicesPanel.SoundName(false)], TableChoicesPanel.SoundName(on));

    private void ShowHandOrder(HandArrangement arrangement) =>
        ChoiceButtons.Show(Scene, Enum.GetValues<HandArrangement>().Select(TableChoicesPanel.HandOrderName), TableChoicesPanel.HandOrderName(arrangement));

    private void ShowTableColour(TableColour colour)
    {
        TableChoicesPanel.ShowColour(Scene, colour);
        Element(Widgets.FeltName).Require<Image>().Sprite = Sprites.FeltIn(colour);
    }

    private void ShowBack()
    {
        Element(PreviewName).Require<Image>().Sprite = cardBacks[cardBG];
        Element(BackNumberName).Require<TextLabel>().Text = $"{cardBG + 1} / {cardBacks.Count}";
    }

    private SceneObject Element(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"The settings scene has no '{name}'.");
}
