/*
 * Checks tweens and timelines by playing a known stretch of time and comparing the values they
 * have written. Most tests drive the fields x and y or a node on the stage, and collect callbacks
 * as words in story, so both a missing and a repeated callback show up. Linear easing makes the
 * expected value a plain share of the time played. Tests that care about the way between start and
 * end step the frame loop themselves and measure after every step.
 */
namespace Veltrana.Engine.Tests;

public sealed class TweenTests : FrameTest
{
    readonly List<string> story = [];
    float x,
        y;

    [Fact]
    public void A_joined_tween_starts_after_the_delay_of_the_one_before_and_reads_its_start_value_then()
    {
        // The delayed move runs from 1 s to 2 s. The joined tween counts its 0.5 s from the end of
        // that delay, so it runs from 1.5 s to 2.5 s, which is the duration. It reads y only on
        // starting, when the callback has set 10, so halfway at 2 s it is at 15.
        var timeline = Tween
            .Sequence(null)
            .AppendCallback(() => y = 10f)
            .Append(MoveX(1f).SetDelay(1f))
            .Join(Tween.To(() => y, v => y = v, 20f, 1f).SetEase(Ease.Linear).SetDelay(0.5f));
        Play(2f);

        Assert.Equal(2.5f, timeline.Duration);
        Assert.Equal(15f, y, 1e-3f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]
    [InlineData(LoopType.Incremental, 1.25f)]
    public void A_quarter_into_the_second_loop(LoopType type, float expected)
    {
        // A count of -1 loops without end. At 1.25 s the second loop is a quarter done: Restart
        // gives 0.25, Yoyo comes back from 1 to 0.75, and Incremental goes on from 1 to 1.25.
        MoveX(1f).SetLoops(-1, type);
        Play(1.25f);
        Assert.Equal(expected, x, 1e-3f);
    }

    [Theory]
    [InlineData(false, "end")]
    [InlineData(true, "step end")]
    public void Completing_runs_the_steps_callbacks_only_if_asked(bool withCallbacks, string expected)
    {
        // Complete is called before any frame has run and must still leave x at the last step's
        // end. Playing 3 s afterwards, longer than both moves, shows that no callback runs again.
        Tween
            .Sequence(null)
            .Append(MoveX(1f))
            .AppendCallback(() => story.Add("step"))
            .Append(MoveX(5f))
            .OnComplete(() => story.Add("end"))
            .Complete(withCallbacks);
        Play(3f);

        Assert.Equal(5f, x);
        Assert.Equal(expected, string.Join(' ', story));
    }

    [Fact]
    public void A_timeline_killed_from_inside_goes_no_further_and_an_empty_one_completes()
    {
        var timeline = Tween.Sequence(null).SetId("mine");
        // Both callbacks are due at the same moment, so the kill has to take effect between two
        // steps of one frame.
        timeline.AppendCallback(() => Tween.KillAll("mine")).AppendCallback(() => story.Add("too late"));
        Tween.Sequence(null).OnComplete(() => story.Add("empty"));
        Play(0.1f);

        Assert.Equal(["empty"], story);
    }

    [Fact]
    public void Rewinding_restores_the_first_start_value_and_restarting_plays_again()
    {
        var timeline = Tween.Sequence(null).Append(MoveX(1f)).Append(MoveX(5f)).Keep();
        // The two moves take 2 s, so Rewind and Restart act on a finished timeline. Rewind must go
        // back through both steps to 0, not just to the 1 where the second began.
        Play(3f);
        timeline.Rewind();
        Assert.Equal(0f, x);

        timeline.Restart();
        Play(1.5f);
        // At 1.5 s the second move, from 1 to 5, is half done: 1 + 0.5 x 4 = 3.
        Assert.Equal(3f, x, 1e-2f);
    }

    [Fact]
    public void Each_step_of_a_timeline_starts_where_append_join_insert_and_prepend_put_it()
    {
        float a = 0,
            b = 0,
            c = 0,
            d = 0;
        // Prepending c pushes what is already there back by 1 s, so a runs from 1 to 2 s and b
        // from 1.5 to 2.5 s, while c takes 0 to 1 s. The insert comes after that and is not
        // shifted: d runs from 0.25 to 1.25 s. The interval stretches the end from 2.5 to 3 s,
        // where the callback sits.
        var timeline = Tween
            .Sequence(null)
            .Append(Linear(v => a = v))
            .Join(Tween.Sequence(null).Append(Linear(v => b = v)).SetDelay(0.5f))
            .Prepend(Linear(v => c = v))
            .Insert(0.25f, Linear(v => d = v))
            .AppendInterval(0.5f)
            .AppendCallback(() => story.Add("end"));

        Play(0.75f);
        Assert.Equal((0.75f, 0.5f, 0f, 0f), (c, d, a, b), Near);
        Play(1f);
        Assert.Equal((1f, 1f, 0.75f, 0.25f), (c, d, a, b), Near);
        Play(1.5f);
        Assert.Equal((3f, true), (timeline.Duration, timeline.IsComplete));
        Assert.Equal(["end"], story);

        static ValueTween<float> Linear(Action<float> set) => Tween.Between(0f, 1f, 1f, set).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The number is the x expected at the end: a move of no length must still write its end value,
    /// and kinds that hold no move leave x at 0.
    /// </summary>
    [Theory]
    [InlineData("value tween of no length", 1f)]
    [InlineData("empty timeline", 0f)]
    [InlineData("timeline of a tween of no length", 1f)]
    [InlineData("timeline of a callback", 1f)]
    [InlineData("delay of no length", 0f)]
    [InlineData("delayed tween of no length", 1f)]
    public void A_tween_with_nothing_to_play_still_completes_once(string kind, float expected)
    {
        Tween tween = kind switch
        {
            "value tween of no length" => MoveX(1f, seconds: 0f),
            "empty timeline" => Tween.Sequence(null),
            "timeline of a tween of no length" => Tween.Sequence(null).Append(MoveX(1f, seconds: 0f)),
            "timeline of a callback" => Tween.Sequence(null).AppendCallback(() => x = 1f),
            "delay of no length" => Tween.Delay(null, 0f, () => story.Add("complete")),
            _ => MoveX(1f, seconds: 0f).SetDelay(0.1f),
        };
        // The delay already reports through the callback it was made with, so a second one would
        // spoil the check that completion happens once.
        if (kind != "delay of no length")
            tween.OnComplete(() => story.Add("complete"));
        Play(0.5f);

        Assert.Equal(["complete"], story);
        Assert.Equal(expected, x);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("id")]
    [InlineData("target")]
    public void A_tween_killed_from_its_own_update_stops_there_without_completing(string by)
    {
        var target = Stage.Add(new Node());
        // The update callback captures this variable to kill its own tween. It is assigned before
        // Play, and so before the callback can run.
        ValueTween<float> tween = null!;
        tween = MoveX(1f)
            .SetId("slide")
            .SetTarget(target)
            .OnUpdate(() =>
            {
                if (x < 0.5f)
                    return;
                if (by == "handle")
                    tween.Kill();
                else
                    Assert.Equal(1, Tween.KillAll(by == "id" ? "slide" : target));
            })
            .OnKill(() => story.Add("killed"))
            .OnComplete(() => story.Add("complete"));
        Play(2f);

        Assert.Equal(0.5f, x, 1e-3f);
        Assert.Equal(["killed"], story);
        Assert.False(Tween.IsTweening(target));
    }

    [Theory]
    [InlineData(270f, false, -90f)]
    [InlineData(270f, true, 270f)]
    [InlineData(720f, true, 720f)]
    [InlineData(-450f, true, -450f)]
    public void A_turn_goes_the_short_way_or_by_the_whole_difference_past_360(float end, bool past360, float turned)
    {
        var node = Stage.Add(new Node());
        node.TweenRotation(new(0, end, 0), 1f, past360).SetEase(Ease.Linear);
        // Yaw is read back within 0 to 360, so a full turn cannot be seen from the last angle.
        // Adding up the signed change of each frame keeps direction and turns: 720 degrees over 40
        // frames is 18 a frame, far below the 180 at which the sign would become unclear.
        var (total, last) = (0f, 0f);
        for (var i = 0; i < 50; i++)
        {
            FrameLoop.Step(0.025f);
            var yaw = node.EulerAngles.Y;
            Assert.InRange(yaw, 0f, 360f);
            total += Maths.DeltaAngle(last, yaw);
            last = yaw;
        }

        Assert.Equal(turned, total, 0.05f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_punch_springs_out_as_far_as_the_punch_swings_back_by_its_elasticity_and_comes_to_rest(
        float elasticity
    )
    {
        var node = Stage.Add(new Node());
        node.PunchScale(new(0.5f, 0, 0), 1f, vibrato: 10, elasticity);
        var (most, least) = (1f, 1f);
        for (var i = 0; i < 120; i++)
        {
            FrameLoop.Step(0.01f);
            (most, least) = (MathF.Max(most, node.LocalScale.X), MathF.Min(least, node.LocalScale.X));
            Assert.Equal((1f, 1f), (node.LocalScale.Y, node.LocalScale.Z));
        }

        // The scale peaks at 1 + 0.5. The swing back goes at most elasticity times as far: for 1
        // the lowest value lies between 0.5 and 0.75, for 0.5 between 0.75 and 0.875, and for 0 it
        // does not drop below 1 beyond rounding.
        Assert.Equal(1.5f, most, 0.01f);
        Assert.InRange(least, 1 - 0.5f * elasticity - 1e-4f, elasticity > 0 ? 1 - 0.25f * elasticity : 1f);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void A_shake_keeps_within_its_strength_moves_about_and_ends_where_it_began()
    {
        var node = Stage.Add(new Node { LocalPosition = new(3, 4, 5) });
        var strength = new Vector3(0.2f, 0.1f, 0f);
        node.ShakePosition(strength, 1f);
        var places = new HashSet<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            FrameLoop.Step(0.02f);
            var away = Vector3.Abs(node.LocalPosition - new Vector3(3, 4, 5));
            // Taking the strength away and cutting off below zero leaves only what goes too far on
            // each axis. Z has no strength, so it may not move at all beyond the tolerance.
            Assert.True(Vector3.Max(away - strength, Vector3.Zero).Length() < 1e-4f, $"{away} beyond {strength}");
            places.Add(node.LocalPosition);
        }

        // The set keeps one entry for equal places, so a node that stood still or flipped between
        // a few spots would fail here.
        Assert.True(places.Count > 20);
        Assert.Equal(new(3, 4, 5), node.LocalPosition);
    }

    [Fact]
    public void A_path_passes_through_every_point_at_an_even_pace()
    {
        var node = Stage.Add(new Node());
        Vector3[] points = [new(0, 0, 2), new(10, 5, 2), new(10, 0, -10)];
        node.TweenPath(points, 2f).SetEase(Ease.Linear);
        var nearest = new float[points.Length];
        Array.Fill(nearest, float.MaxValue);
        var steps = new List<float>();
        var last = node.Position;
        for (var i = 0; i < 100; i++)
        {
            FrameLoop.Step(0.02f);
            for (var p = 0; p < points.Length; p++)
                nearest[p] = MathF.Min(nearest[p], Vector3.Distance(node.Position, points[p]));
            steps.Add(Vector3.Distance(last, node.Position));
            last = node.Position;
        }
        // The hundred steps add up to the full 2 s, and this covers a rounding remainder. It stays
        // outside the loop because a frame at rest would add a step of 0 and ruin the ratio of
        // longest to shortest.
        Play(0.1f);

        Assert.All(nearest, distance => Assert.InRange(distance, 0f, 0.2f));
        Assert.Equal(points[^1], node.Position);
        // Spans of 2, 11 and 13 metres: a pace by spans rather than by length would be several times as fast.
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.25f);
    }

    /// <summary>
    /// Compares the four values with a tolerance of 0.001 each. The hash is constant because values
    /// that count as equal must share one, and nearly equal floats would not.
    /// </summary>
    static readonly IEqualityComparer<(float, float, float, float)> Near = EqualityComparer<(
        float,
        float,
        float,
        float
    )>.Create(
        (p, q) =>
            MathF.Abs(p.Item1 - q.Item1) < 1e-3f
            && MathF.Abs(p.Item2 - q.Item2) < 1e-3f
            && MathF.Abs(p.Item3 - q.Item3) < 1e-3f
            && MathF.Abs(p.Item4 - q.Item4) < 1e-3f,
        _ => 0
    );

    /// <summary>
    /// Moves x from whatever it is when the tween starts to the end value at an even pace, so from
    /// 0 to 1 in one second x equals the seconds played.
    /// </summary>
    ValueTween<float> MoveX(float end, float seconds = 1f) =>
        Tween.To(() => x, v => x = v, end, seconds).SetEase(Ease.Linear);
}
