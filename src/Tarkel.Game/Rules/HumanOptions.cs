using System.Collections.Immutable;

namespace Tarkel.Game.Rules;

/// <summary>
/// What the human may do now, and why: the answer of <see cref="HumanTaps.Options(TableState)"/>, an
/// immutable copy that does not follow the table afterwards. Two answers are equal when they say
/// the same, card by card.
/// </summary>
/// <param name="Phase">Where the round stands for the human: the reason for the rest.</param>
/// <param name="Seat">The seat on turn for <see cref="HumanPhase.OtherSeatsTurn"/>, the drawing neighbour for <see cref="HumanPhase.Draw"/>; 0 otherwise.</param>
/// <param name="Taps">What a tap on each card does, by card index.</param>
/// <param name="Cards">The card indexes whose tap acts (every tap but <see cref="CardTap.None"/> and <see cref="CardTap.Refused"/>), seat by seat, each hand in slot order.</param>
/// <param name="Buttons">The controls a tap would act on now.</param>
/// <param name="EndTurnPasses">Whether End turn, when it is among <paramref name="Buttons"/>, passes the turn (true) or answers "More Cards To Pair".</param>
public sealed record HumanOptions(
    HumanPhase Phase,
    int Seat,
    ImmutableArray<CardTap> Taps,
    ImmutableArray<int> Cards,
    TableButtons Buttons,
    bool EndTurnPasses)
{
    /// <summary>What a tap on card <paramref name="cardIndex"/> does.</summary>
    public CardTap TapOn(int cardIndex) => Taps[cardIndex];

    /// <summary>Whether a tap on card <paramref name="cardIndex"/> acts.</summary>
    public bool CardActs(int cardIndex) => HumanTaps.Acts(Taps[cardIndex]);

    /// <summary>Whether a tap on <paramref name="button"/> acts.</summary>
    public bool ButtonActs(TableButtons button) => (Buttons & button) == button && button != TableButtons.None;

    public bool Equals(HumanOptions? other) =>
        ReferenceEquals(this, other) || (other is not null && Phase == other.Phase && Seat == other.Seat && Buttons == other.Buttons && EndTurnPasses == other.EndTurnPasses
        && Taps.AsSpan().SequenceEqual(other.Taps.AsSpan()) && Cards.AsSpan().SequenceEqual(other.Cards.AsSpan()));

    public override int GetHashCode() => HashCode.Combine(Phase, Seat, Buttons, EndTurnPasses, Cards.Length);
}
