using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;

namespace Veltrana.Tools;

/// <summary>Plays a level and a shootout against an idle opponent, and keeps what the game's own recorder wrote.</summary>
public sealed class Recorder(Player player, LevelId level, Strength strength)
{
    const int Attempts = 4,
        MostShots = 10;

    /// <summary>A putt this short is never missed, and a longer one than the second is missed by its pace. Metres.</summary>
    const float TapIn = 0.55f,
        LagPutt = 4;

    readonly int par = LevelRotation.GetLevelPar(level.Id);

    Skill Skill =>
        strength switch
        {
            Strength.Strong => new(0.95f),
            Strength.Middling => new(0.65f),
            Strength.Weak => new(0.35f),
            _ => new(0.25f),
        };

    /// <summary>The scores that suit the strength.</summary>
    (int Least, int Most) Shots =>
        strength switch
        {
            Strength.Strong => (Math.Max(2, par - 2), par - 1),
            Strength.Middling => (par, par),
            Strength.Weak => (par + 1, par + 2),
            _ => (par + 2, par + 3),
        };

    /// <summary>The first take with a fitting score, or else the nearest. Null when none was sound.</summary>
    public ReplayDataInternal? Record()
    {
        List<ReplayDataInternal> takes = [];
        for (var attempt = 0; attempt < Attempts && !takes.Any(take => Misfit(take.replayData.Count) == 0); attempt++)
            if (Take(onlyIfFitting: takes.Count > 0 || attempt < Attempts / 2) is { } take)
                takes.Add(take);
        return takes.MinBy(take => Misfit(take.replayData.Count));
    }

    int Misfit(int shots) => Math.Abs(shots - Math.Clamp(shots, Shots.Least, Shots.Most));

    ReplayDataInternal? Take(bool onlyIfFitting)
    {
        player.StartMatchAgainst(IdleOpponent(level));
        var golfer = player.Golfer;
        while (!Player.HasResult && golfer.gameShotNo <= (onlyIfFitting ? Shots.Most : MostShots))
            PlayTurn();
        var replay = golfer.replayData;
        if (Player.HasResult && golfer.IsHoled && !(onlyIfFitting && Misfit(replay!.replayData.Count) > 0))
        {
            player.ForceShootout();
            PlayTurn();
            player.Watch(() => Player.HasResult, "the shootout's result");
        }
        player.LeaveMatch();

        // On leaving, the game rates a recording that it would upload.
        return replay is { rating: > 0 } ? Thinned(replay) : null;
    }

    void PlayTurn()
    {
        var (golfer, played) = (player.Golfer, player.Golfer.shotHistory.Count);
        if (golfer.IsOnGreen)
            Putt(golfer.HoleDistance, mayDrop: golfer.gameShotNo >= Shots.Least);
        else
            player.StrikeBall(Skill, pull: IsFluffed(golfer.gameShotNo) ? Rng.Range(0.7f, 0.85f) : 1);
        player.Watch(() => Player.HasResult || golfer.shotHistory.Count > played && player.IsMyTurn, "the next turn");
    }

    /// <summary>A poor player drops a stroke on the way to the green, and not all of them on it.</summary>
    bool IsFluffed(int shot) => Shots.Least > par && shot == par - 2 && !X.i.IsShootout;

    void Putt(float metres, bool mayDrop)
    {
        player.Wait(Rng.Range(0.6f, 1.5f));
        if (mayDrop || metres < TapIn)
            player.Putt(Skill.Best);
        else if (metres > LagPutt)
            player.Putt(Skill.Average, pace: Rng.Range(0.72f, 0.86f));
        else
            player.Putt(
                Skill.Best,
                pace: Rng.Range(1.2f, 1.45f),
                offLine: Rng.Pick([-1, 1]) * MathF.Atan(0.25f / metres) * Maths.RadToDeg
            );
    }

    /// <summary>Lets every turn go at once, and lends it a wind of the level's.</summary>
    public static ReplayDataInternal IdleOpponent(LevelId level)
    {
        var shootout = LevelRotation.GetShootoutLevel(level.Id);
        return new()
        {
            lvlName = level.Name,
            replayData = [.. Enumerable.Range(0, MostShots + 1).Select(_ => IdleTurn(level.Id))],
            hasShootout = true,
            shootoutLevel = LevelRotation.GetLevel(shootout),
            shootoutReplay = IdleTurn(shootout),
        };
    }

    static OneReplay IdleTurn(int levelId)
    {
        var winds = PlayFabGameData.levelData.levels.Find(info => info.id == levelId)!.windIds;
        var preset = Rng.Range(0, winds.Length);
        var wind = PlayFabGameData.GetWindInfo(winds[preset])!;
        return new(OneReplay.Singular)
        {
            windPreset = preset,
            windAngle = wind.GetAngle(),
            windSpeed = wind.GetSpeed(),
            events = [new ReplayDelay { delay = 0.3f }, new ReplayTimeout()],
        };
    }

    /// <summary>Keeps the ball's path as a live opponent would be sent it, and the gestures as finely as an eye can tell.</summary>
    static ReplayDataInternal Thinned(ReplayDataInternal replay)
    {
        foreach (var shot in replay.replayData.Append(replay.shootoutReplay!))
        {
            shot.ballFlightData = shot.ballFlightData is { } flight ? Helpers.TrimFlightData(flight) : null;
            shot.ballRollData = shot.ballRollData is { times.Count: > 0 } roll
                ? Helpers.TrimRollData(roll)
                : shot.ballRollData;
            shot.ballPuttData = shot.ballPuttData is { } putt ? Helpers.TrimPuttData(putt) : null;
            foreach (var step in shot.events)
            {
                step.listTime = null;
                step.listFloat1 = Thinned(step.listFloat1, Round);
                step.listFloat2 = Thinned(step.listFloat2, Round);
                step._serializedListVector3 = Thinned(step._serializedListVector3, point =>
                    new(new Vector3(Round(point.x), Round(point.y), Round(point.z)))
                );
            }
        }
        return replay;

        static float Round(float value) => MathF.Round(value, 2);
    }

    // The last two samples are what the stroke was made with, and stay exact.
    static List<T>? Thinned<T>(List<T>? samples, Func<T, T> round) =>
        samples == null
            ? null
            : [.. samples.SkipLast(2).Where((_, index) => index % 2 == 0).Select(round), .. samples.TakeLast(2)];
}
