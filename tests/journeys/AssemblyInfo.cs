// Each journey plays the game in processes of its own, so they run side by side, a theory's rows too; a journey that
// runs ahead of real time waits for a core of its own (see Journey), and the journeys in real time start first (see
// RealTime). The threads are twice the cores (see xunit.runner.json), so that a journey that waits more than it works
// holds no core's worth of work back. The tests that play inside this process run alone (see InProcess).
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.All)]
[assembly: TestCollectionOrderer(typeof(Veltrana.Journeys.RealTimeFirst))]
