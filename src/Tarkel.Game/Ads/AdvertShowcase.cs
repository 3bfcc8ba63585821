using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;
using Tarkel.Game.Content;
using Tarkel.Game.Localisation;
using Tarkel.Game.Table;

namespace Tarkel.Game.Ads;

/// <summary>
/// The moving part of our own advert: a hand of seven cards that throws the Jack of spades
/// and lays off its three pairs onto two stacks, over and over.
/// </summary>
internal sealed class AdvertShowcase
{
    /// <summary>Card values in hand order: the Jack of spades, then three pairs (sevens, Queens, threes).</summary>
    private static readonly int[] Hand = [50, 33, 7, 25, 51, 16, 42];

    /// <summary>When each card of <see cref="Hand"/> leaves, and for which stack (0 left, 1 right).</summary>
    private static readonly (double At, int Stack)[] Throws =
        [(0.8, 0), (1.8, 0), (1.95, 1), (2.8, 0), (2.95, 1), (3.8, 0), (3.95, 1)];

    /// <summary>From when each caption shows, and its key.</summary>
    private static readonly (double From, string Key)[] Captions =
        [(0, "advert.caption.jack"), (1.8, "advert.caption.pairs"), (4.4, "advert.caption.tarkel")];

    private readonly SceneObject[] _cards;
    private readonly Vector2[] _home;
    private readonly Vector2[] _target;
    /// <summary>Cards already lifted above the hand in this cycle.</summary>
    private int _thrownSoFar;

    private AdvertShowcase(SceneObject[] cards, Vector2[] home, Vector2[] target)
    {
        _cards = cards;
        _home = home;
        _target = target;
    }

    /// <summary>Adds the cards to <paramref name="parent"/>, the hand fanned around <paramref name="handCentre"/>.</summary>
    public static AdvertShowcase Build(SceneObject parent, Vector2 handCentre, Vector2 stackCentre, float unit)
    {
        var table = parent.AddChild(new SceneObject("advertTable"));
        var cardSize = new Vector2(180, 252) * unit;
        var cards = new SceneObject[Hand.Length];
        var home = new Vector2[Hand.Length];
        var target = new Vector2[Hand.Length];
        var onStack = new int[2];
        for (var i = 0; i < Hand.Length; i++)
        {
            var offset = i - (Hand.Length / 2);
            home[i] = handCentre + (new Vector2(offset * 118, -offset * offset * 7) * unit);
            var stack = Throws[i].Stack;
            var side = stack == 0 ? -1 : 1;
            target[i] = stackCentre + (new Vector2((side * 78) + (onStack[stack] * 7), onStack[stack] * -5) * unit);
            onStack[stack]++;
            cards[i] = table.AddChild(new SceneObject($"advertCard{i}") { Size = cardSize });
            cards[i].Add(new Image(Sprites.ClassicFace(Hand[i])) { BlocksTaps = false });
        }
        var showcase = new AdvertShowcase(cards, home, target);
        showcase.Pose(0);
        return showcase;
    }

    /// <summary>Places the cards as they stand <paramref name="time"/> seconds into the show; a thrown card flies above the hand.</summary>
    public void Pose(double time)
    {
        var t = time % Durations.Additions.AdvertCycle;
        var thrown = Throws.Count(x => x.At <= t);
        if (thrown < _thrownSoFar)
        {
            _thrownSoFar = 0;
            foreach (var card in _cards)
            {
                card.SetAsLastSibling();
            }
        }
        for (; _thrownSoFar < thrown; _thrownSoFar++)
        {
            _cards[_thrownSoFar].SetAsLastSibling();
        }
        for (var i = 0; i < _cards.Length; i++)
        {
            var progress = (float)Math.Clamp((t - Throws[i].At) / Durations.Additions.AdvertMove, 0, 1);
            var eased = 1 - MathF.Pow(1 - progress, 3);
            var at = Vector2.Lerp(_home[i], _target[i], eased);
            _cards[i].Position = new Vector3(at, 0);
        }
    }

    /// <summary>The line under the show at <paramref name="time"/>.</summary>
    public static string Caption(double time)
    {
        var t = time % Durations.Additions.AdvertCycle;
        return Texts.Get(Captions.Last(c => c.From <= t).Key);
    }
}
