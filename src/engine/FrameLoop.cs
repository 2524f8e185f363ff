namespace Veltrana.Engine;

/// <summary>One frame of the game, in order. A host calls it, then draws and plays what it finds.</summary>
public static class FrameLoop
{
    static readonly PhaseList Starts = new(FramePhases.Start, "OnStart", static c => c.StartOnce());
    static readonly PhaseList FixedSteps = new(FramePhases.FixedStep, nameof(Component.OnFixedStep), static c =>
        c.OnFixedStep()
    );
    static readonly PhaseList Updates = new(FramePhases.Update, nameof(Component.OnUpdate), static c => c.OnUpdate());
    static readonly PhaseList Animations = new(FramePhases.Animate, nameof(Component.OnAnimate), static c =>
        c.OnAnimate()
    );
    static readonly PhaseList LateUpdates = new(FramePhases.LateUpdate, nameof(Component.OnLateUpdate), static c =>
        c.OnLateUpdate()
    );
    static readonly PhaseList Cameras = new(FramePhases.Camera, nameof(Component.OnCameraUpdate), static c =>
        c.OnCameraUpdate()
    );
    static readonly PhaseList[] Phases = [Starts, FixedSteps, Updates, Animations, LateUpdates, Cameras];
    static readonly Queue<Action> Destructions = new();
    static double unstepped;

    // A task that nobody awaits reports its fault only when it is collected, on the finalizer's thread. The fault is
    // taken there and logged in the next frame, like every other.
    static FrameLoop() => TaskScheduler.UnobservedTaskException += LogLostFault;

    /// <summary>Raised early in every frame, for what lives outside the scenes.</summary>
    public static readonly Signal OnFrame = new();

    /// <summary>The callbacks that each frame makes, of components that are running.</summary>
    internal static int Callbacks =>
        FixedSteps.Count + Updates.Count + Animations.Count + LateUpdates.Count + Cameras.Count;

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
        Starts.Drain();
        RunFixedSteps();
        Starts.Drain();
        Widgets.UiSystem.HandleInput();
        RunPhase(Updates);
        Resume(Moment.Update);
        Tween.AdvanceAll();
        RunPhase(Animations);
        RunPhase(LateUpdates);
        RunPhase(Cameras);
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
        Destructions.Clear();
        unstepped = 0;
        Time.Scale = 1f;
    }

    internal static void Enlist(Component component)
    {
        foreach (var phase in Phases)
            phase.Enlist(component);
    }

    internal static void DestroyLater(Action destroy) => Destructions.Enqueue(destroy);

    static void RunFixedSteps()
    {
        var frameDelta = Time.Delta;
        Time.Delta = Time.FixedStep;
        for (unstepped += frameDelta; unstepped >= Time.FixedStep; unstepped -= Time.FixedStep)
        {
            RunPhase(FixedSteps);
            PhysicsWorld.Main.Step(Time.FixedStep);
            Resume(Moment.FixedStep);
        }
        Time.Delta = frameDelta;
    }

    static void RunPhase(PhaseList phase)
    {
        Starts.Drain();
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
        while (Destructions.TryDequeue(out var destroy))
            destroy();
    }
}
