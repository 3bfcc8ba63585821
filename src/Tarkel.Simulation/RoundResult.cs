namespace Tarkel.Simulation;

/// <summary>How a round ended: the seat announced as the Tarkel, or 0 when roundOver stopped it; and its game time.</summary>
public readonly record struct RoundResult(int Tarkel, double Seconds)
{
    public bool StoppedByRoundOver => Tarkel == 0;
}
