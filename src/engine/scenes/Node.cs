namespace Veltrana.Engine;

/// <summary>
/// An object of a scene: a transform, children and components. A new node is detached, and its components sleep
/// until it is put under a scene.
/// </summary>
public sealed partial class Node(string name = "Node") : IOwner
{
    public const string Untagged = "Untagged";

    readonly List<Node> children = [];
    readonly List<Component> components = [];

    internal event Action? Moved,
        LayerChanged;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = Untagged;
    public int Layer
    {
        get;
        set
        {
            field = value;
            LayerChanged?.Invoke();
        }
    }
    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }

    /// <summary>The rectangle that this node is, when it is part of the interface.</summary>
    public Widgets.Widget? Widget { get; internal init; }
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In a scene, and active like all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among its siblings; later ones draw on top. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    List<Node>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>A new node at the top of the active scene.</summary>
    public static Node Spawn(string name) => Scenes.Active.Add(new Node(name));

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Node GetChild(int index) => children[index];

    /// <summary>A new empty child.</summary>
    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Adopts a node, which keeps its local transform.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Adopts a component's node, which keeps its local transform.</summary>
    public T AddChild<T>(T child)
        where T : Component
    {
        AddChild(child.Node);
        return child;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>Moves under another node, or with null to the top of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent != Parent)
            Place(parent, parent is null ? Scene : parent.Scene, keepWorld);
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        Parent?.NotifyChildrenChanged();
        RefreshActive();
    }

    /// <summary>Destroys the node with its children at the end of the frame.</summary>
    public void Destroy() => FrameLoop.DestroyLater(DestroyNow);

    public void Destroy(float afterSeconds) => Tween.Delay(this, afterSeconds, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        foreach (var component in components.ToArray())
            component.RemoveNow();
        IsDestroyed = true;
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Siblings?.Remove(this);
        Parent?.NotifyChildrenChanged();
        (Parent, Scene) = (null, null);
    }

    public bool IsChildOf(Node ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>The descendant at a path such as "Level/Terrain", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>This node and all below it, parents first.</summary>
    public List<Node> SelfAndDescendants(bool includeInactive = true)
    {
        List<Node> found = [];
        Collect(found, includeInactive);
        return found;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. SelfAndDescendants(includeInactive).SelectMany(node => node.components).OfType<T>()];

    public void SetLayerRecursively(int layer) => SelfAndDescendants().ForEach(node => node.Layer = layer);

    public override string ToString() => Path;

    internal void Forget(Component component) => components.Remove(component);

    internal void Place(Node? parent, Scene? scene, bool keepWorld)
    {
        if (IsDestroyed)
            return;
        if (parent?.IsChildOf(this) == true)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        var widget = parent != Parent ? Widget : null;
        // A widget that has never been anywhere has no place on screen to keep.
        keepWorld &= widget is null || Parent is not null || Scene is not null;
        widget?.LeaveParent(keepWorld);
        var (position, rotation, scale, oldParent) = (Position, Rotation, WorldScale, Parent);
        Siblings?.Remove(this);
        Parent = parent;
        if (Scene != scene)
            SelfAndDescendants().ForEach(node => node.Scene = scene);
        Siblings?.Add(this);
        InvalidateWorld();
        if (keepWorld && parent != oldParent)
            SetWorld(position, rotation, scale);
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        widget?.JoinParent(keepWorld);
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyParentChanged(keepWorld);
        RefreshActive();
    }

    internal void RefreshActive()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        // Every flag is set before any callback runs, so a component that wakes sees its children active.
        List<Component> affected = [];
        PropagateActive(affected);
        foreach (var component in affected)
            component.RefreshState();
    }

    bool ShouldBeActive => ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? Scene is { IsAwake: true });

    void PropagateActive(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.PropagateActive(affected);
    }

    void NotifyChildrenChanged()
    {
        Widget?.InvalidateLayout();
        for (var i = 0; i < components.Count; i++)
            components[i].NotifyChildrenChanged();
    }

    void Collect(List<Node> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in children)
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
    }
}
