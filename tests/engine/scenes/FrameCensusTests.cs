/*
 * Takes a census of running frame work before, during and after a component's life and compares
 * the three. Ticker begins a handler, a routine, a tween and a wait, so the counters should rise,
 * then fall back once its node is destroyed. The static signal Heard outlives the component and
 * also holds a handler without an owner.
 */
using System.Collections;

namespace Veltrana.Engine.Tests;

public sealed class FrameCensusTests : FrameTest
{
    static readonly Signal Heard = new();

    [Fact]
    public void A_census_counts_what_runs_until_it_ends_and_names_where_it_came_from()
    {
        // A frame drops what earlier tests left stopped.
        Play(0.05f);
        var before = FrameCensus.Take();
        var ticker = Stage.Add(new Ticker());
        Heard.Add(() => { });
        using (MainThread.Enter())
            ticker.BeginWork();
        Play(0.1f);
        var running = FrameCensus.Take();
        var sources = FrameCensus
            .Sources(typeof(FrameCensusTests).Assembly)
            .ToDictionary(source => source.Source, source => source.Count);

        // Heard gained two handlers, yet Callbacks rises by one, so signal handlers are not part
        // of that figure.
        Assert.Equal(
            (before.Callbacks + 1, before.Tweens + 1, before.Routines + 1, before.Waits + 1, before.Nodes + 1),
            (running.Callbacks, running.Tweens, running.Routines, running.Waits, running.Nodes)
        );
        Assert.Equal(1, sources["routine Ticker.Forever"]);
        Assert.Equal(2, sources[$"signal {nameof(FrameCensusTests)}.{nameof(Heard)}"]);
        Assert.Equal(1, sources[$"ownerless {nameof(FrameCensusTests)}.{nameof(Heard)}"]);

        ticker.Node.Destroy();
        // Two seconds is well short of the 10 s tween and wait, so they end with the node and not
        // by running out.
        Play(2f);
        var after = FrameCensus.Take();
        Assert.Equal(
            (before.Callbacks, before.Tweens, before.Routines, before.Waits, before.Nodes),
            (after.Callbacks, after.Tweens, after.Routines, after.Waits, after.Nodes)
        );
        // Heard is static, so the ownerless handler would stay subscribed for the rest of the
        // process without this.
        Heard.Clear();
    }

    sealed class Ticker : Component
    {
        public void BeginWork()
        {
            Heard.Add(OnHeard);
            StartRoutine(Forever());
            Tween.To(() => 0f, _ => { }, 1f, 10f).SetTarget(this);
            Delay(10f).Forget();
        }

        protected internal override void OnUpdate() { }

        void OnHeard() { }

        IEnumerator Forever()
        {
            for (; ; )
                yield return null;
        }
    }
}
