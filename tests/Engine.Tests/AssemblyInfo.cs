using Xunit.Sdk;
using Xunit.v3;

// A process runs one world at a time. The test assemblies run side by side instead.
[assembly: Parallelization(Mode = ParallelMode.None)]
