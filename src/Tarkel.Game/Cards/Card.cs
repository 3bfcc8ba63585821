using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Rules;
using Tarkel.Game.Table;

namespace Tarkel.Game.Cards;

/// <summary>
/// One of the 52 card objects of the table: which card it is now (value, suit, rank), which
/// side it shows, and the two images it can show.
/// </summary>
public sealed class Card : Behaviour
{
    private int _state;
    private int _cardValue;
    private Sprite? _cardBack;
    private Sprite? _cardFace;
    private SceneObject? _manager;
    private string _suit = "";
    private int _rank;

    /// <summary><see cref="CardSide.Back"/> or <see cref="CardSide.Face"/>: the side shown. The image follows only at <see cref="flipCard"/>.</summary>
    public int state
    {
        get => _state;
        set
        {
            if (_state != value)
            {
                _state = value;
                Changes?.NoteCard();
            }
        }
    }

    /// <summary>1..52: clubs 1–13, diamonds 14–26, hearts 27–39, spades 40–52. Sets suit and rank.</summary>
    public int cardValue
    {
        get => _cardValue;
        set
        {
            if (_cardValue != value)
            {
                Changes?.NoteCard();
            }
            _cardValue = value;
            _suit = CardValues.Letter(CardValues.SuitOf(value));
            _rank = CardValues.RankOf(value);
        }
    }

    /// <summary>"c", "d", "h" or "s"; follows <see cref="cardValue"/>, and writing it does nothing.</summary>
    public string suit
    {
        get => _suit;
        set { }
    }

    /// <summary>1..13, 11 the Jack; follows <see cref="cardValue"/>, and writing it does nothing.</summary>
    public int rank
    {
        get => _rank;
        set { }
    }

    /// <summary>The table's change count, told of every new side and value; set by the table.</summary>
    internal TableChanges? Changes { get; set; }

    public override void Start()
    {
        state = CardSide.Face;
        _manager = Scene.FindWithTag(TableTags.Manager);
    }

    /// <summary>Takes the back and the face of the current value from the table, then shows the current side.</summary>
    public void setupGraphics()
    {
        var manager = (_manager ?? throw new InvalidOperationException($"'{Owner.Name}' has not started.")).Require<GameManager>();
        _cardBack = manager.getCardBack();
        _cardFace = manager.getCardFace(cardValue);
        flipCard();
    }

    /// <summary>Shows the side <see cref="state"/> names; any other state leaves the image.</summary>
    public void flipCard()
    {
        var image = Owner.Require<Image>();
        if (_state == CardSide.Back)
        {
            image.Sprite = _cardBack;
        }
        else if (_state == CardSide.Face)
        {
            image.Sprite = _cardFace;
        }
    }
}
