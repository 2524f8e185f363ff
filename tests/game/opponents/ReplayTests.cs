/*
 * Follows a replay through recording, its file, validation and the bot's pacing. Hole builds a
 * sound replay out of Shot and Path, and each entry of Damages spoils one thing in it. Replays
 * pass through ReplayFile.Write and Read before Validate judges them, so the checks apply to what
 * a file gives back. Recording takes its times from FrameLoop, which the delay test steps by hand.
 */
using System.Numerics;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Game.Tests.Opponents;

public sealed class ReplayTests
{
    /// <summary>
    /// The entries count on the shape that Hole gives: shot 0 has a flight, shot 1 a putt, and the
    /// shootout a flight of its own. A change there must keep these indices valid.
    /// </summary>
    static readonly Dictionary<string, Action<ReplayDataInternal>> Damages = new()
    {
        ["no shootout"] = replay => replay.shootoutReplay = null,
        ["a shootout without a flight"] = replay =>
            replay.shootoutReplay!.ballFlightData = BallFlightData.CreateEmpty(),
        ["no shots"] = replay => replay.replayData.Clear(),
        ["a shot without a path"] = replay => replay.replayData[0].ballFlightData = null,
        ["a path that lacks a coordinate"] = replay => replay.replayData[0].ballFlightData!.compressedY.Clear(),
        ["a swing of one sample"] = replay => replay.replayData[0].events.Add(new ReplayShoot { listFloat1 = [1] }),
        ["a putt without angles"] = replay => replay.replayData[1].events.Add(new ReplayPutt { listFloat1 = [1, 1] }),
        ["an aim without points"] = replay => replay.shootoutReplay!.events.Add(new ReplayTargetMove()),
        ["an emote without an id"] = replay => replay.replayData[0].events.Add(new ReplayEmoji()),
    };

    /// <summary>
    /// The theory is given names, not delegates, so each case shows up under a readable name and
    /// looks its action up.
    /// </summary>
    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Fact]
    public void A_delay_stands_for_the_time_between_two_gestures()
    {
        FrameLoop.Reset();
        var shot = new OneReplay(0);
        shot.LogReplayEvent(new ReplayEvent());
        Pass(2);
        var aim = shot.LogReplayEvent(new ReplayTargetMove());
        aim.RecordData(Vector3.One);
        Pass(1);
        aim.StopRecording();
        Pass(3);
        shot.LogReplayEvent(new ReplayAction());

        // Three events were logged, but five steps come out, as the pauses of 2 and 3 seconds
        // became steps of their own. The aim lasts 1 second, from its logging to StopRecording. A
        // step's time may lie in either field, hence the sum.
        Assert.Equal([0, 2, 1, 3, 0], shot.events.Select(step => MathF.Round(step.delay + step.eventTime, 2)));

        static void Pass(int seconds)
        {
            // Four frames of a quarter second make one second.
            for (var frame = 0; frame < seconds * 4; frame++)
                FrameLoop.Step(0.25);
        }
    }

    [Fact]
    public void A_hole_with_a_putt_survives_its_file_and_the_matchs_copy()
    {
        var loaded = ReplayFile.Read(ReplayFile.Write(Hole()))!;
        var copy = new ReplayDataInternal(loaded);
        // The copy's events are decoded before their vectors are read below.
        copy.DecodeEvents();

        Assert.True(loaded.Validate());
        // The second shot's flight has no samples and comes back without times, yet the replay is
        // valid, because that shot carries a putt.
        Assert.Null(loaded.replayData[1].ballFlightData!.times);
        Assert.Equal([3, 4], copy.intBallBasket!);
        Assert.Equal([Vector3.UnitZ], copy.replayData[0].events[0].listVector3);
    }

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_replay_that_the_bot_could_not_play_is_invalid(string damage)
    {
        var replay = Hole();
        Damages[damage](replay);
        Assert.False(ReplayFile.Read(ReplayFile.Write(replay))!.Validate());
    }

    /// <summary>
    /// Empty input, a wrong root, a missing "data" and a list of the wrong type must each give null
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"other\":{}}")]
    [InlineData("{\"data\":{\"replayData\":7}}")]
    public void Other_bytes_are_no_replay(string text) =>
        Assert.Null(ReplayFile.Read(System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// The first turn lasts 4 + 10 + 3 + 2.5 = 19.5 seconds, under the limit of 30, so no modifier
    /// is logged, though it still shrinks to 15. The second lasts 58, so each step is halved and
    /// the total is 29.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 2, 10, 1.5f, 1.5f }, new string[0])]
    [InlineData(
        48.5f,
        new[] { 2, 24.25f, 1.5f, 1.25f },
        new[]
        {
            "_AI_ Time is greater than 30, calculated modifier: 0.5",
            "_AI_ Replay times modified, new total time: 29",
        }
    )]
    public void The_bots_turn_never_drags(float pondering, float[] played, string[] told)
    {
        List<ReplayEvent> events =
        [
            new ReplayDelay { delay = 4 },
            new ReplayDelay { delay = pondering },
            new ReplayDelay { delay = 3 },
            new ReplayShoot { eventTime = 2.5f },
        ];
        List<string> lines = [];
        void Keep(LogLevel _, string text)
        {
            // Only the pacing's own lines are kept, and the lock guards the list should the log be
            // raised on several threads.
            if (text.Contains("modifi"))
                lock (lines)
                    lines.Add(text);
        }
        EngineLog.Logged += Keep;
        try
        {
            BotPacing.Shorten(events);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test, even one that
            // threw.
            EngineLog.Logged -= Keep;
        }
        Assert.Equal(played, events.Select(step => step.delay + step.eventTime));
        Assert.Equal(told, lines);
    }

    /// <summary>
    /// The second shot pairs an empty flight with a putt, so both kinds of shot go through the
    /// file.
    /// </summary>
    static ReplayDataInternal Hole() =>
        new()
        {
            intBallBasket = [3, 4],
            hasShootout = true,
            shootoutReplay = Shot(Path(), null),
            replayData = [Shot(Path(), null), Shot(new BallFlightData(), Path())],
        };

    static OneReplay Shot(BallFlightData flight, BallFlightData? putt)
    {
        var aim = new ReplayTargetMove();
        aim.RecordData(Vector3.UnitZ);
        aim.StopRecording();
        return new(0)
        {
            events = [aim],
            ballFlightData = flight,
            ballPuttData = putt,
        };
    }

    static BallFlightData Path()
    {
        // An empty path counts as damage in a shootout, so one sample is added to make it sound.
        var path = BallFlightData.CreateEmpty();
        path.AddSample(0, Vector3.One, Vector3.Zero);
        return path;
    }
}
