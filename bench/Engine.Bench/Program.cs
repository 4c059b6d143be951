// Placeholder entry point until the benchmarks are written.
return 0;
