/*
 * Checks when scenes, components and the work they begin come to life and end, by letting them
 * write words into a list and comparing that list after some frames. Actor writes its lifecycle
 * calls to the list from its constructor, and its timed work to the list given to BeginEverything,
 * so a test can watch one without the other. Further tests cover signals, lost task faults,
 * pointer input and reparenting. Work that needs the main thread is begun inside MainThread.Enter,
 * and time moves on only through Play.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Veltrana.Engine.Tests;

public sealed class LifetimeTests : FrameTest
{
    readonly List<string> story = [];

    [Fact]
    public void A_scene_wakes_whole_before_anything_starts_and_hidden_nodes_sleep_on()
    {
        var hidden = new Actor("c", story);
        hidden.SetActive(false);
        var scene = Scenes.Load("Level", level =>
        {
            level.Add(new Actor("a", story)).Node.AddChild(hidden);
            level.Add(new Actor("b", story));
        });
        Play(0.05f);
        Scenes.Unload(scene);

        // The hidden actor "c" is a child of "a" and adds no line, not even a wake or a destroy.
        // The single update for "a" and "b" means that Play(0.05f) ran one frame.
        Assert.Equal(
            "a wake, a enable, b wake, b enable, a start, b start, a update, b update, a disable, a destroy, b disable, b destroy",
            string.Join(", ", story)
        );
    }

    [Fact]
    public void Everything_a_component_began_ends_when_it_is_destroyed()
    {
        var signal = new Signal();
        // The actor's lifecycle lines go to a throwaway list, so story shows only what outlived
        // the destroyed node.
        var actor = Stage.Add(new Actor("a", []));
        using (MainThread.Enter())
            actor.BeginEverything(signal, story);
        // This handler is added by the test and not by the actor, so it must survive and prove
        // that the later Raise still reaches someone.
        signal.Add(() => story.Add("ownerless"));

        actor.Node.Destroy();
        Play(2f);
        signal.Raise();

        Assert.Equal(["ownerless"], story);
        Assert.Null(Component.Live(actor));
    }

    [Fact]
    public void Hiding_stops_a_routine_but_not_an_await_or_a_tween()
    {
        var actor = Stage.Add(new Actor("a", []));
        using (MainThread.Enter())
            actor.BeginEverything(new Signal(), story);
        actor.SetActive(false);
        Play(2f);

        // The three fall due at about the same time, so they are sorted instead of holding the
        // engine to an order. "routine" is missing because hiding stopped it, "called off" because
        // its token was cancelled from the start, and "handler" because nobody raises the signal.
        Assert.Equal(["after", "await", "tween"], story.Order());
    }

    [Fact]
    public void A_throwing_handler_ends_only_itself_and_a_late_subscriber_waits_for_the_next_time()
    {
        var signal = new Signal();
        signal.Add(() => throw new InvalidOperationException("broken"));
        signal.Add(() => signal.Add(() => story.Add("late")));
        signal.Add(() => story.Add("third"));

        // The second handler subscribes "late" while the signal is being raised. It must miss this
        // round but survive the clearing, so that the next Raise finds it alone: had the first
        // three stayed, there would be a second fault and a second "third".
        signal.RaiseAndClear();
        signal.Raise();

        Assert.Equal(["third", "late"], story);
        Assert.Contains("broken", Assert.Single(Faults));
        Faults.Clear();
    }

    [Fact]
    public void A_fault_in_a_task_that_nobody_awaits_is_logged_in_a_frame()
    {
        using (MainThread.Enter())
            DropTaskThatFails();
        Play(0.2f);
        // A task's unobserved exception comes to light when the task is finalized, so collection
        // is forced here. Faults must still be empty afterwards, because the report is handed over
        // to the next frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Empty(Faults);
        Play(0.05f);

        Assert.Contains("lost on the way", Assert.Single(Faults));
        Faults.Clear();
    }

    [Fact]
    public void Scenes_load_beside_the_others_in_a_later_frame_and_unload_without_what_was_kept_or_moved()
    {
        Scene level;
        Node survivor = null!,
            moved = null!;
        Task<Scene> loading;
        using (MainThread.Enter())
            loading = Scenes.LoadAsync("Level", scene =>
            {
                scene.Add(new Actor("a", story));
                survivor = scene.Add(new Node("Survivor"));
                moved = scene.Add(new Node("Moved"));
            });
        // Loading has only been asked for: until a frame runs, the task is open and the scene
        // cannot be found by name.
        Assert.Equal((false, null), (loading.IsCompleted, Scenes.Get("Level")));

        Play(0.1f);
        level = Scenes.Get("Level")!;
        Assert.Equal((true, true), (loading.IsCompletedSuccessfully, level.IsLoaded));
        // Adding a node to another scene takes it out of the level, one to Kept and one to Stage,
        // so unloading the level must spare both.
        Scenes.Kept.Add(survivor);
        Stage.Add(moved);
        using (MainThread.Enter())
            Scenes.UnloadAsync(level).Forget();
        Assert.True(level.IsLoaded);
        Play(0.1f);

        Assert.Equal(["Stage"], Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal((false, false), (survivor.IsDestroyed, moved.IsDestroyed));
        Assert.Equal([Scenes.Kept, Stage], new[] { survivor.Scene, moved.Scene });
        // The number of updates between load and unload is left open, so only the first four lines
        // and the last two are compared.
        Assert.Equal(["a wake", "a enable", "a start", "a update"], story.Take(4));
        Assert.Equal(["a disable", "a destroy"], story.TakeLast(2));
    }

    /// <summary>
    /// Without inlining, the discarded task is referenced only from a stack frame that is gone when
    /// the test collects garbage. Inlined, a leftover reference could keep the task alive and its
    /// fault would not appear.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void DropTaskThatFails()
    {
        _ = Fail();

        static async Task Fail()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("lost on the way");
        }
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_still_a_press_and_a_release()
    {
        // Both changes are queued before any frame runs. Taken together they would cancel out, so
        // the press belongs to the first frame and the release to the next.
        Input.QueuePointer(new(5, 5), held: true);
        Input.QueuePointer(new(5, 5), held: false);
        Play(0.05f);
        Assert.True(Input.PointerPressed);
        Play(0.05f);
        Assert.True(Input.PointerReleased);
    }

    [Fact]
    public void Moving_to_another_parent_keeps_the_place_in_the_world()
    {
        var parent = Stage.Add(
            new Node
            {
                Position = new(1, 2, 3),
                EulerAngles = new(10, 80, 0),
                LocalScale = new(2),
            }
        );
        var child = Stage.Add(new Node { Position = new(4, 5, 6) });
        child.SetParent(parent);
        Assert.InRange(Vector3.Distance(child.Position, new(4, 5, 6)), 0f, 1e-4f);

        // The parent is turned and doubled in scale, but its own move of one unit up carries the
        // child just as far, from 5 to 6.
        parent.Position += Vector3.Up;
        Assert.Equal(6f, child.Position.Y, 1e-4f);
    }

    sealed class Actor(string name, List<string> story) : Component
    {
        /// <summary>
        /// Begins one piece of work of several kinds, each reporting its own word. The timed ones
        /// last 1 s, so a test that plays 2 s has given them all the time to report.
        /// </summary>
        public void BeginEverything(Signal signal, List<string> heard)
        {
            signal.Add(() => heard.Add($"{name} handler"));
            StartRoutine(Steps());
            Tween.Delay(this, 1f, () => heard.Add("tween"));
            Awaiting().Forget();
            After(1f, () => heard.Add("after")).Forget();
            After(1f, () => heard.Add("called off"), new CancellationToken(canceled: true)).Forget();

            IEnumerator Steps()
            {
                yield return Yield.Seconds(1f);
                heard.Add("routine");
            }

            async Task Awaiting()
            {
                await Delay(1f);
                heard.Add("await");
            }
        }

        protected override void OnWake() => story.Add($"{name} wake");

        protected override void OnEnable() => story.Add($"{name} enable");

        protected override void OnStart() => story.Add($"{name} start");

        protected internal override void OnUpdate() => story.Add($"{name} update");

        protected override void OnDisable() => story.Add($"{name} disable");

        protected override void OnDestroy() => story.Add($"{name} destroy");
    }
}
