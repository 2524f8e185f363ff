namespace Veltrana.Engine;

/// <summary>One frame of the game, in order. A host calls it, then draws and plays what it finds.</summary>
public static class FrameLoop
{
    static readonly PhaseList starts = new(FramePhases.Start, "OnStart", static c => c.StartOnce());
    static readonly PhaseList fixedSteps = new(FramePhases.FixedStep, nameof(Component.OnFixedStep), static c =>
        c.OnFixedStep()
    );
    static readonly PhaseList updates = new(FramePhases.Update, nameof(Component.OnUpdate), static c => c.OnUpdate());
    static readonly PhaseList animations = new(FramePhases.Animate, nameof(Component.OnAnimate), static c =>
        c.OnAnimate()
    );
    static readonly PhaseList lateUpdates = new(FramePhases.LateUpdate, nameof(Component.OnLateUpdate), static c =>
        c.OnLateUpdate()
    );
    static readonly PhaseList cameras = new(FramePhases.Camera, nameof(Component.OnCameraUpdate), static c =>
        c.OnCameraUpdate()
    );
    static readonly PhaseList[] phases = [starts, fixedSteps, updates, animations, lateUpdates, cameras];
    static readonly Queue<Action> destructions = new();
    static double unstepped;

    // A task that nobody awaits reports its fault only when it is collected, on the finalizer's thread. The fault is
    // taken there and logged in the next frame, like every other.
    static FrameLoop() => TaskScheduler.UnobservedTaskException += LogLostFault;

    /// <summary>Raised early in every frame, for what lives outside the scenes.</summary>
    public static readonly Signal OnFrame = new();

    /// <summary>How far the frame is past the last fixed step, from 0 to 1.</summary>
    public static float FixedStepFraction => (float)(unstepped / Time.FixedStep);

    /// <summary>Runs a frame of the given real length. <paramref name="draw"/> is called once it is laid out.</summary>
    public static void Step(double elapsedSeconds, Action? draw = null)
    {
        using var onMainThread = MainThread.Enter();
        Time.Advance(elapsedSeconds);
        Input.BeginFrame();
        MainThread.RunPosted();
        OnFrame.Raise();
        starts.Drain();
        RunFixedSteps();
        starts.Drain();
        Widgets.UiSystem.HandleInput();
        RunPhase(updates);
        Resume(Moment.Update);
        Tween.AdvanceAll();
        RunPhase(animations);
        RunPhase(lateUpdates);
        RunPhase(cameras);
        RunDestructions();
        Widgets.UiSystem.SettleLayout();
        Audio.Advance();
        draw?.Invoke();
        Resume(Moment.EndOfFrame);
        RunDestructions();
        Prefs.SaveIfChanged();
    }

    /// <summary>Destroys everything and drops all waiting work.</summary>
    public static void Reset()
    {
        Scenes.UnloadEverything();
        Widgets.UiSystem.Reset();
        Tween.KillAll();
        Routine.StopAll();
        Wait.DropAll();
        MainThread.DropPosted();
        destructions.Clear();
        unstepped = 0;
        Time.Scale = 1f;
    }

    internal static void Enlist(Component component)
    {
        foreach (var phase in phases)
            phase.Enlist(component);
    }

    internal static void DestroyLater(Action destroy) => destructions.Enqueue(destroy);

    static void RunFixedSteps()
    {
        var frameDelta = Time.Delta;
        Time.Delta = Time.FixedStep;
        for (unstepped += frameDelta; unstepped >= Time.FixedStep; unstepped -= Time.FixedStep)
        {
            RunPhase(fixedSteps);
            PhysicsWorld.Main.Step(Time.FixedStep);
            Resume(Moment.FixedStep);
        }
        Time.Delta = frameDelta;
    }

    static void RunPhase(PhaseList phase)
    {
        starts.Drain();
        phase.Run();
    }

    static void Resume(Moment moment)
    {
        Routine.ResumeAll(moment);
        Wait.ResumeAll(moment);
    }

    static void LogLostFault(object? sender, UnobservedTaskExceptionEventArgs lost)
    {
        lost.SetObserved();
        foreach (var fault in lost.Exception.Flatten().InnerExceptions)
            MainThread.Post(() => EngineLog.Exception(fault));
    }

    static void RunDestructions()
    {
        while (destructions.TryDequeue(out var destroy))
            destroy();
    }
}
