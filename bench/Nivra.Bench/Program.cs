using BenchmarkDotNet.Running;

// Run by hand: dotnet run -c Release --project bench/Nivra.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Nivra.Bench.StoreBenchmarks).Assembly).Run(args);
