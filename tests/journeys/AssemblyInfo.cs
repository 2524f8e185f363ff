// Each journey plays the game in processes of its own, so two run at once. The tests that must have the machine to
// themselves share one collection that runs alone (see Alone).
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.Collections, MaxThreads = 2)]
