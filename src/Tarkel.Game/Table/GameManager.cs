using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Rules;

namespace Tarkel.Game.Table;

/// <summary>
/// The table of one visit of the game scene: the deck, the four hands, whose turn it is, and
/// the layout captured when the scene starts. Its operations are spread over the files of
/// this partial class, each named after what it does.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The mark of a hand-list slot whose card has left the hand.</summary>
    public const int EmptySlot = Hands.EmptySlot;

    /// <summary>Where hidden panels and buttons wait.</summary>
    public static readonly Vector2 OffScreen = new(-1000, -1000);

    // Content given by the scene.

    /// <summary>Classic faces, element v − 1 for card value v.</summary>
    public required IReadOnlyList<Sprite> cardFace;

    /// <summary>Plain faces, in the same order.</summary>
    public required IReadOnlyList<Sprite> altCardFaces;

    /// <summary>The selectable backs, indexed by <see cref="cardBG"/>.</summary>
    public required IReadOnlyList<Sprite> cardBacks;

    /// <summary>The 52 card objects, by card index; never created or destroyed.</summary>
    public required SceneObject[] cards;

    /// <summary>A card dealt or thrown onto the discard stack.</summary>
    public required AudioClip table;

    /// <summary>A refused action.</summary>
    public required AudioClip error;

    /// <summary>A card drawn from a neighbour.</summary>
    public required AudioClip suitSel;

    /// <summary>A computer seat is the loser.</summary>
    public required AudioClip win;

    /// <summary>The human is the loser.</summary>
    public required AudioClip lose;

    // The deck and the deal.

    /// <summary>Set by the first deal; until then the frame loop deals.</summary>
    public bool init;

    /// <summary>The values 1..52 in order; never changed.</summary>
    public readonly int[] oDeck = [.. Enumerable.Range(1, 52)];

    /// <summary>The shuffled deck of the round: card index k carries value sDeck[k].</summary>
    public int[] sDeck = new int[52];

    /// <summary>Deal destination of card index k.</summary>
    public Vector2[] endPositions = new Vector2[52];

    /// <summary>The 52 slot positions: slot n of seat s is element 13 · (s − 1) + n.</summary>
    public Vector2[] fixPositions = new Vector2[52];

    /// <summary>Cards whose deal move has started in the current deal.</summary>
    public int dealt;

    /// <summary>The deal hands out no more cards while set.</summary>
    public bool pauseDeal;

    /// <summary>The deal message has been dismissed; the human's taps act only from then on.</summary>
    public bool dealDone { get; set => Set(ref field, value); }

    /// <summary>The loser has been announced.</summary>
    public bool GameOver { get; set => Set(ref field, value); }

    /// <summary>The round was stopped early; the round-end panel is up.</summary>
    public bool LevelOver { get; set => Set(ref field, value); }

    /// <summary>Destination of the card being dealt.</summary>
    public Vector2 endPos;

    /// <summary>Card index of the next card to be dealt.</summary>
    public int s;

    /// <summary>The 52 card objects in card-index order, the order of the deal.</summary>
    public List<SceneObject> xList = [];

    // Devices and screen, set at scene start.

    /// <summary>Plays every sound, while <see cref="isSoundOn"/>.</summary>
    public AudioSource audioSource = null!;

    public int scrW;
    public int scrH;

    // The seats.

    public int myCardCtr { get; set => Set(ref field, value); } = Seats.HandSize;
    public int ai1CardCtr { get; set => Set(ref field, value); } = Seats.HandSize;
    public int ai2CardCtr { get; set => Set(ref field, value); } = Seats.HandSize;
    public int ai3CardCtr { get; set => Set(ref field, value); } = Seats.HandSize;

    /// <summary>Which computer seat deals the round; none set: the human.</summary>
    public bool ai1Dealing { get; set => Set(ref field, value); }
    public bool ai2Dealing { get; set => Set(ref field, value); }
    public bool ai3Dealing { get; set => Set(ref field, value); }

    /// <summary>The seat on turn, 1..4.</summary>
    public int turn { get; set => Set(ref field, value); } = 2;

    /// <summary>The seat that receives the first card; after the deal, the holder of the Jack of spades.</summary>
    public int turner { get; set => Set(ref field, value); } = 2;

    /// <summary>The card objects of the human's last throw: the first card, and the second of a pair.</summary>
    public SceneObject? myThrow1;
    public SceneObject? myThrow2;

    /// <summary>Hand lists: slot n holds a card index, or <see cref="EmptySlot"/>.</summary>
    public readonly TrackedList<int> myCardsList;
    public readonly TrackedList<int> ai1CardsList;
    public readonly TrackedList<int> ai2CardsList;
    public readonly TrackedList<int> ai3CardsList;

    /// <summary>Turn-marker spot of seat s at element s − 1.</summary>
    public Vector2[] waitPos = new Vector2[Seats.Count];

    /// <summary>The Jack of spades has been thrown this round.</summary>
    public bool s11played { get; set => Set(ref field, value); }

    /// <summary>Element s − 1 is set once seat s has ended its pairing phase.</summary>
    public readonly TrackedList<bool> allPairsDiscarded;

    /// <summary>Card indexes of the human's selected cards, −1 for none.</summary>
    public int sel1 { get; set => Set(ref field, value); } = -1;
    public int sel2 { get; set => Set(ref field, value); } = -1;

    /// <summary>The two discard stack positions, left and right of the screen centre.</summary>
    public Vector2[] stackPos = new Vector2[2];

    /// <summary>Where in <see cref="stackPos"/> the left and the right discard stack position are.</summary>
    private const int LeftStack = 0, RightStack = 1;

    /// <summary>Where the end button stands when shown.</summary>
    public Vector2 endBtnPos;

    public bool isSoundOn = true;

    /// <summary>Spacing of the human's row.</summary>
    public float gap;

    // Adverts.

    /// <summary>Deal messages dismissed since the advert panel was put up.</summary>
    public int adCtr;

    /// <summary>An advert has been shown in this visit.</summary>
    public bool adShown;

    /// <summary>The advert panel has been put up in this visit.</summary>
    public bool optShown;

    // Appearance, read from the settings at scene start.

    /// <summary>"plain" selects the plain faces; anything else the classic ones.</summary>
    public string faceType = "";

    /// <summary>Index of the back in <see cref="cardBacks"/>.</summary>
    public int cardBG;

    // Draws.

    /// <summary>The neighbour's slot the human drew from this turn, −1 before a draw.</summary>
    public int picked { get; set => Set(ref field, value); } = -1;

    /// <summary>The source slot of the card drawn in the current computer turn, −1 before a draw.</summary>
    public int aiPicked { get; set => Set(ref field, value); } = -1;
}
