// Each journey plays the game in processes of its own, so as many run at once as there are cores (MaxThreads 0), a
// theory's rows too (see xunit.runner.json). The tests that play inside this process run alone (see InProcess).
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.All, MaxThreads = 0)]
