using BenchmarkDotNet.Running;

namespace Benchmarks;

public static class Program
{
    /// <summary>Runs the benchmarks chosen on the command line (e.g. --filter '*Ui*').</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
