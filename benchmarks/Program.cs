using BenchmarkDotNet.Running;

namespace Tolvar.Benchmarks;

/// <summary>Entry point: `dotnet run -c Release --project benchmarks -- --filter '*'`.</summary>
public static class Program
{
    /// <summary>Runs the benchmarks chosen on the command line.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
