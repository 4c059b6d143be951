// Benchmark entry point: pick benchmarks with --filter, e.g. --filter '*Game*'.
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Economy.Bench.GameSimulationBenchmark).Assembly).Run(args);
