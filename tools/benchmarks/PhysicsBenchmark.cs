/*
 * Times a shot, one frame's aim previews and a putt on one practice hole, each as a median. The
 * steps share that hole's state, so their order matters: the shot settings and the drop on the tee
 * precede the first two timings, and the drop near the cup precedes the putt.
 */
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>The processor time of working a shot out, and of the previews that one frame of aiming asks for.</summary>
static class PhysicsBenchmark
{
    const int Runs = 1001;

    [Command("bench physics", "the time to work out a drive, a putt and one frame's aim previews; it takes no options")]
    static void Run()
    {
        EngineLog.Enabled = false;
        var hole = new PracticeHole("T1L1T1");
        var (practice, player) = (hole.Practice, hole.Practice.Player);
        practice.Take(power: 60, loft: 17, spin: 150);
        // The next and previous clubs are both the active one, and only their powers are set
        // apart.
        player.NextVirtualClub = player.PrevVirtualClub = player.ActiveClub;
        (player.NextVirtualClubPower, player.PrevVirtualClubPower) = (65, 50);
        hole.Drop(hole.Tee);

        Measure("shot_ms", practice.WorkOutShot);
        Measure("preview_ms", () =>
        {
            practice.Preview.SimulateMain();
            practice.Preview.SimulateNextClub();
            practice.Preview.SimulatePrevClub();
        });
        Figure.Print("sweep_bytes", BytesOfASweep(hole));

        hole.Drop(hole.Cup + Vector3.Back * 8, offLine: 10);
        Measure("putt_ms", () => practice.WorkOutPutt(power: 3));
    }

    static void Measure(string figure, Action work) => Figure.Print(figure, Figure.MedianMilliseconds(Runs, work));

    static long BytesOfASweep(PracticeHole hole)
    {
        var contacts = new List<RayHit>(capacity: 64);
        var (from, way) = (hole.Tee + Vector3.Up, hole.Cup - hole.Tee);
        void Sweep() =>
            PhysicsWorld.Main.SweepSphereAll(from, BallPhysics.Radius, way, contacts, mask: Layers.FlightMask);

        // This first sweep is not counted, which keeps one-off allocations, such as growth of the
        // contact list, out of the figure.
        Sweep();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
