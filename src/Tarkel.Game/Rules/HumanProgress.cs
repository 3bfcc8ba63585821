namespace Tarkel.Game.Rules;

/// <summary>
/// How far the human is in the round: what the rule check of a tap on one of their own cards
/// reads. <paramref name="Picked"/> is the neighbour's slot drawn from this turn, −1 before a
/// draw; <paramref name="First"/> and <paramref name="Second"/> are the selected card indexes,
/// −1 for none.
/// </summary>
public readonly record struct HumanProgress(bool JackThrown, bool PairingDone, int Picked, int First, int Second);
