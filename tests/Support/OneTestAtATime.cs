// OneTestAtATime: a test assembly runs its tests one after the other unless its project sets
// ParallelTests: the window tests, for one, share the one window of the process.
using Xunit.Sdk;
using Xunit.v3;

[assembly: Parallelization(Mode = ParallelMode.None)]
