using BenchmarkDotNet.Running;

// Pick benchmarks on the command line: dotnet run -c Release --project tests/Benchmarks -- --filter '*Animation*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
