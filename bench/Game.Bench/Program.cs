// Benchmark entry point: pick benchmarks with --filter, e.g. --filter '*BagTear*'.
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.ScreenFrameBenchmark).Assembly).Run(args);
