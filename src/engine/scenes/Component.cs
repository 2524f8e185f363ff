namespace Veltrana.Engine;

/// <summary>Behaviour on a node. Its routines, awaits, tweens and subscriptions end when it is destroyed.</summary>
public abstract partial class Component : IOwner
{
    Node? node;
    bool isRemoving;

    /// <summary>Its node. A component that was never added to one gets a detached node of its own.</summary>
    public Node Node => node ?? new Node(GetType().Name).Add(this).node!;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value && !isRemoving)
                OnSwitching();
            field = value;
            RefreshState();
        }
    } = true;

    public bool IsAwake { get; private set; }
    public bool IsActiveAndEnabled { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool HasStarted { get; private set; }

    /// <summary>The phases in whose lists it stands at present.</summary>
    internal FramePhases Listed { get; set; }

    /// <summary>Null once destroyed, whatever the type says: what a singleton's getter returns.</summary>
    public static T Live<T>(T? owner)
        where T : class, IOwner => owner is { IsDestroyed: false } ? owner : null!;

    /// <summary>Shows or hides its node.</summary>
    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void Remove() => FrameLoop.DestroyLater(RemoveNow);

    public void RemoveNow()
    {
        if (isRemoving)
            return;
        isRemoving = true;
        Enabled = false;
        if (IsAwake)
            Callbacks.Guard(this, static c => c.OnDestroy());
        IsDestroyed = true;
        EndOwnedWork();
        node?.Forget(this);
    }

    /// <summary>It was added to a node, which may be detached or inactive.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Once, when its node is first active in a scene. Parents wake before their children.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first update and after everything added with it has woken.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After routines and tweens, before the late update: where poses are made.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>After the late update: where cameras follow what has moved.</summary>
    protected internal virtual void OnCameraUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if it ever woke. It still counts as alive during this call.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnParentChanged(bool keptWorldPlace) { }

    /// <summary>A child was added, removed, reordered, shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary><see cref="Enabled"/> is about to change.</summary>
    private protected virtual void OnSwitching() { }

    internal void NotifyParentChanged(bool keptWorldPlace) => OnParentChanged(keptWorldPlace);

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on {node.Path}.");
        node = owner;
        OnAttach();
        RefreshState();
    }

    internal void RefreshState()
    {
        if (node is null || IsDestroyed)
            return;
        if (!node.ActiveInHierarchy)
            StopAllRoutines();
        else if (!IsAwake && !isRemoving)
        {
            IsAwake = true;
            Callbacks.Guard(this, static c => c.OnWake());
        }
        var running = node.ActiveInHierarchy && Enabled && !isRemoving;
        if (running == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = running;
        if (running)
        {
            FrameLoop.Enlist(this);
            Callbacks.Guard(this, static c => c.OnEnable());
        }
        else
            Callbacks.Guard(this, static c => c.OnDisable());
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsActiveAndEnabled)
            return;
        HasStarted = true;
        Callbacks.Guard(this, static c => c.OnStart());
    }
}
