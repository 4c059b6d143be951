// Benchmark entry point: pick benchmarks with --filter, e.g. --filter '*Save*'.
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
