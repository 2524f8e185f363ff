using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;

namespace Veltrana.Tools;

/// <summary>Finds a good shot from where a golfer's ball lies, by trying many on the real course in the real wind.</summary>
public sealed partial class Caddie(PlayerController golfer, float windSense = 1)
{
    const int PowersPerClub = 5,
        FinalistsKept = 4,
        Refinements = 6;

    /// <summary>Metres that a lost ball counts as, in a shootout.</summary>
    const float ShootoutLostBall = 1000;

    static readonly float[] Headings = [0, -3, 3, -7, 7, -12, 12, -18, 18, -27, 27, -40, 40, -60, 60];

    readonly Vector3 ball = golfer.mainBall.ballTr.Position;
    readonly Vector3 cup = GameObjectFinder.i.trHole.Position;
    readonly GROUND lie = golfer.mainBall.CurrGround;
    readonly List<RayHit> contacts = [];
    readonly bool isShootout = GameManager.I?.gameMode == GameMode.SHOOTOUT;

    ClubBag Bag => golfer.playerBag;
    float Aim => golfer.playerObjsParent.EulerAngles.Y;

    Club[] AllowedClubs =>
        lie switch
        {
            GROUND.SAND => [Bag.sWedge],
            GROUND.ROUGH or GROUND.SEMI_ROUGH => [Bag.wedge],
            GROUND.TEE => [Bag.driver, Bag.wood, Bag.iron, Bag.wedge],
            _ => [Bag.wood, Bag.iron, Bag.wedge],
        };

    public ShotPlan PlanShot()
    {
        var toCup = Vector3.SignedAngle(Vector3.Forward, (cup - ball).Flat, Vector3.Up);
        var candidates =
            from club in AllowedClubs
            where club.minDistanceMetres < Vector3.Distance(ball, cup) + 20
            let range = PowerRange(club)
            from step in Enumerable.Range(1, PowersPerClub)
            from yaw in Headings.Select(turn => Aim + turn).Append(toCup)
            select new ShotPlan(club, Maths.Lerp(range.Least, range.Most, (float)step / PowersPerClub), yaw);
        return Refine(
            candidates
                .OrderBy(Cost)
                .Take(FinalistsKept * 4)
                .OrderBy(RiskedCost)
                .Take(FinalistsKept)
                .Select(plan => Improve(plan, 2))
                .MinBy(RiskedCost)
        );
    }

    /// <summary>The best shot near this one with the same club.</summary>
    public ShotPlan Refine(ShotPlan plan) => Improve(plan, Refinements);

    /// <summary>Where the target must lie for this shot: its landing in calm air, trees aside.</summary>
    public Vector3 TargetOf(ShotPlan plan)
    {
        var motion = Launch(plan);
        while (!FlightSimulation.IsLost(motion.Position))
        {
            motion.Move(Time.FixedStep);
            BallPhysics.ApplyForces(ref motion, Vector3.Zero, Time.FixedStep);
            motion.Sweep(Time.FixedStep, Layers.TerrainMask | Layers.WaterMask, contacts);
            if (contacts.RemoveSlowZoneAndFlag().GetHighestHit() is { Collider: not null } ground)
                return ground.Point;
        }
        return motion.Position;
    }

    /// <summary>Where the ball would come to rest; null if it would be lost.</summary>
    public Vector3? Outcome(ShotPlan plan)
    {
        var yaw = Maths.DeltaAngle(0, plan.Yaw);
        var wind = golfer.windSpeedGlobal * windSense * (100 - golfer.currentBallParams.windRes) / 100;
        var flight = new FlightSimulation(Launch(plan), BallPhysics.WindForce(golfer.windAngleGlobal - yaw, wind));
        flight.Run();
        if (flight.Roll is not var (velocity, spin))
            return null;
        var rest = PhysicsSimulation.I.PredictRoll(flight.Position, velocity, spin);
        return IsPlayable(rest) ? rest : null;
    }

    /// <summary>A handle dragged short of a club's least distance takes the next shorter club.</summary>
    (float Least, float Most) PowerRange(Club club) =>
        (
            club.minimumPower * (Bag.GetPrevClub(club, lie) is null ? 0.6f : 1),
            club.maximumPower + golfer.BonusPower(club)
        );

    BallMotion Launch(ShotPlan plan)
    {
        var (club, power, yaw) = plan;
        var strike =
            club.clubType == CLUB.IRON
                ? new Strike(power, club.GetIronLoft(power - golfer.BonusPower(club)), club.GetIronSpin(power))
                : new Strike(power, club.defaultLoft, club.defaultSpin);
        var frame = Quaternion.Euler(0, yaw, 0);
        return strike.Lofted(PlayerController.LoftToClearGround(ball, frame, strike.Loft)).From(ball, frame);
    }

    /// <summary>Climbs to cheaper neighbours in ever smaller steps.</summary>
    ShotPlan Improve(ShotPlan plan, int halvings)
    {
        var (least, most) = PowerRange(plan.Club);
        var (cost, turn, push) = (RiskedCost(plan), 2f, (most - least) / PowersPerClub / 2);
        for (var moves = 0; halvings > 0 && moves < 20; moves++)
        {
            ShotPlan[] neighbours =
            [
                plan with
                {
                    Yaw = plan.Yaw - turn,
                },
                plan with
                {
                    Yaw = plan.Yaw + turn,
                },
                plan with
                {
                    Power = MathF.Max(least, plan.Power - push),
                },
                plan with
                {
                    Power = MathF.Min(most, plan.Power + push),
                },
            ];
            var best = neighbours.Select(near => (Plan: near, Cost: RiskedCost(near))).MinBy(near => near.Cost);
            if (best.Cost < cost)
                (plan, cost) = best;
            else
                (turn, push, halvings) = (turn / 2, push / 2, halvings - 1);
        }
        return plan;
    }

    /// <summary>A shot is only as good as its slight mishits.</summary>
    float RiskedCost(ShotPlan plan) =>
        (
            2 * Cost(plan)
            + Cost(plan with { Yaw = plan.Yaw - 1.5f, Power = plan.Power * 0.993f })
            + Cost(plan with { Yaw = plan.Yaw + 1.5f, Power = plan.Power * 0.993f })
            + Cost(plan with { Power = plan.Power * 1.007f })
        ) / 5;

    /// <summary>A shootout is won by the ball nearest the cup, wherever it lies; a lost ball is as far as any.</summary>
    float Cost(ShotPlan plan) =>
        Outcome(plan) is { } rest && CanAimAt(TargetOf(plan))
            ? isShootout
                ? Vector2.Distance(rest.XZ, cup.XZ)
                : StrokesFrom(rest)
            : isShootout
                ? ShootoutLostBall
                : LostBall;

    bool CanAimAt(Vector3 target) =>
        Vector2.Clamp(target.XZ, golfer.minTargetPositions, golfer.maxTargetPositions) == target.XZ;
}
