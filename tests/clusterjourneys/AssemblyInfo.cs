// Every journey of this assembly is let in at once: Journey.PlayOnCluster decides how many clusters play at a time, and
// the others wait for a place without holding up anything else.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.All, MaxThreads = -1)]
