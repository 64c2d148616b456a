using Xunit.Sdk;
using Xunit.v3;

// One process holds one run of the app and one graphics context.
[assembly: Parallelization(Mode = ParallelMode.None)]
