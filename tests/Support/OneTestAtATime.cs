// OneTestAtATime: every test assembly runs its tests one after the other: the engine keeps one
// running host per process, and the window tests share the one window of the process.
using Xunit.Sdk;
using Xunit.v3;

[assembly: Parallelization(Mode = ParallelMode.None)]
