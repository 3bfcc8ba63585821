using BenchmarkDotNet.Running;

namespace Tarkel.Bench;

public static class Program
{
    /// <summary>Run with `dotnet run -c Release --project bench/Tarkel.Bench`; BenchmarkDotNet's own flags pass through.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
