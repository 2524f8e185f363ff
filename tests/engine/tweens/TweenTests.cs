namespace Veltrana.Engine.Tests;

public sealed class TweenTests : FrameTest
{
    readonly List<string> story = [];
    float x,
        y;

    [Fact]
    public void A_joined_tween_starts_after_the_delay_of_the_one_before_and_reads_its_start_value_then()
    {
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
        MoveX(1f).SetLoops(-1, type);
        Play(1.25f);
        Assert.Equal(expected, x, 1e-3f);
    }

    [Theory]
    [InlineData(false, "end")]
    [InlineData(true, "step end")]
    public void Completing_runs_the_steps_callbacks_only_if_asked(bool withCallbacks, string expected)
    {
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
        timeline.AppendCallback(() => Tween.KillAll("mine")).AppendCallback(() => story.Add("too late"));
        Tween.Sequence(null).OnComplete(() => story.Add("empty"));
        Play(0.1f);

        Assert.Equal(["empty"], story);
    }

    [Fact]
    public void Rewinding_restores_the_first_start_value_and_restarting_plays_again()
    {
        var timeline = Tween.Sequence(null).Append(MoveX(1f)).Append(MoveX(5f)).Keep();
        Play(3f);
        timeline.Rewind();
        Assert.Equal(0f, x);

        timeline.Restart();
        Play(1.5f);
        Assert.Equal(3f, x, 1e-2f);
    }

    ValueTween<float> MoveX(float end) => Tween.To(() => x, v => x = v, end, 1f).SetEase(Ease.Linear);
}
