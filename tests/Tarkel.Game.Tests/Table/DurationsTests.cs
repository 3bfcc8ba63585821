using Tarkel.Game.Table;

namespace Tarkel.Game.Tests.Table;

/// <summary>
/// The rules' durations at the normal game speed, written out once: the other tests take their
/// waits from <see cref="Durations"/>, so a figure changed there would pass them all unseen.
/// </summary>
public class DurationsTests
{
    public static TheoryData<string, float, float> Figures => new()
    {
        { "between two cards of the deal", Durations.DealInterval, 0.05f },
        { "a dealt card's flight", Durations.DealMove, 0.1f },
        { "a card's flight onto the discard stack", Durations.ThrowMove, 0.5f },
        { "a drawn card's flight", Durations.DrawMove, 0.9f },
        { "the pause before a computer step", Durations.ComputerStep, 1f },
        { "a popup's rise and fade", Durations.PopupLifetime, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Each_duration_of_the_rules_is_the_figure_the_rules_give(string duration, float seconds, float expected) =>
        Assert.True(seconds == expected, $"{duration}: {seconds} s, not {expected} s");
}
