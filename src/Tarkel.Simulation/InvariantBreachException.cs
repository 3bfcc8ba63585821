namespace Tarkel.Simulation;

/// <summary>A rule of the table broke in round <see cref="Round"/> of the run seeded <see cref="Seed"/>.</summary>
public sealed class InvariantBreachException : Exception
{
    public InvariantBreachException(int seed, int round, string breach, Exception? cause = null)
        : base($"seed {seed}, round {round}: {breach}", cause)
    {
        Seed = seed;
        Round = round;
        Breach = breach;
    }

    public int Seed { get; }

    /// <summary>The round of the run, counted from 1.</summary>
    public int Round { get; }

    public string Breach { get; }
}
