namespace Veltrana.Engine;

/// <summary>A named set of top-level nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The world that its colliders and bodies join. Give it one of its own before it wakes.</summary>
    public PhysicsWorld Physics { get; set; } = PhysicsWorld.Main;
    public bool IsLoaded => Scenes.Loaded.Contains(this);
    internal List<Node> RootList { get; } = [];

    /// <summary>False while the scene is being filled, so that nothing wakes before all of it exists.</summary>
    internal bool IsAwake { get; set; }

    /// <summary>Puts a node at the top of this scene, from wherever it was.</summary>
    public Node Add(Node node)
    {
        node.Place(null, this, keepWorld: true);
        return node;
    }

    /// <summary>Puts a component's node at the top of this scene.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Add(component.Node);
        return component;
    }
}

/// <summary>The loaded scenes.</summary>
public static class Scenes
{
    static readonly List<Scene> LoadedScenes = [];

    public static readonly Signal<Scene> OnLoaded = new(),
        OnUnloaded = new();

    /// <summary>The home of what survives every load.</summary>
    public static Scene Kept { get; } = new("Kept") { IsAwake = true };

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Where spawned nodes go. When it is unloaded, the oldest scene takes over.</summary>
    public static Scene Active
    {
        get => field is { IsLoaded: true } ? field : LoadedScenes.FirstOrDefault() ?? Kept;
        set;
    }

    public static IEnumerable<Node> AllRoots => LoadedScenes.Append(Kept).SelectMany(scene => scene.Roots);

    public static Scene? Get(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Adds a scene at once: it is filled, then all of it wakes. With <paramref name="replace"/> the others go first.</summary>
    public static Scene Load(string name, Action<Scene>? fill = null, bool replace = false)
    {
        if (replace)
            LoadedScenes.ToList().ForEach(Unload);
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        fill?.Invoke(scene);
        scene.IsAwake = true;
        foreach (var root in scene.RootList.ToArray())
            root.RefreshActive();
        OnLoaded.Raise(scene);
        return scene;
    }

    /// <summary>
    /// Loads at once and becomes the active scene; every scene loaded before is unloaded in the next frame, so that the
    /// caller may be in one of them. The new scene's components start in this frame.
    /// </summary>
    public static Scene LoadInPlace(string name, Action<Scene>? fill = null)
    {
        var before = LoadedScenes.ToList();
        var scene = Load(name, loaded =>
        {
            Active = loaded;
            fill?.Invoke(loaded);
        });
        foreach (var old in before)
            UnloadAsync(old).Forget();
        return scene;
    }

    /// <summary>Loads in the next frame. The load has no owner, so it may unload its caller.</summary>
    public static async Task<Scene> LoadAsync(string name, Action<Scene>? fill = null, bool replace = false)
    {
        await Wait.NextFrame();
        return Load(name, fill, replace);
    }

    public static void Unload(Scene? scene)
    {
        if (scene is null || !LoadedScenes.Remove(scene))
            return;
        DestroyAll(scene);
        OnUnloaded.Raise(scene);
    }

    public static async Task UnloadAsync(Scene? scene)
    {
        await Wait.NextFrame();
        Unload(scene);
    }

    /// <summary>The first active node of that name, or at the end of that path, in any scene.</summary>
    public static Node? Find(string path)
    {
        var steps = path.Split('/', 2);
        return ActiveNodes()
            .Where(node => node.Name == steps[0])
            .Select(node => steps.Length == 1 ? node : node.Find(steps[1]))
            .FirstOrDefault(node => node is not null);
    }

    public static IEnumerable<Node> FindWithTag(string tag) => ActiveNodes().Where(node => node.Tag == tag);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        AllRoots
            .Where(root => includeInactive || root.ActiveSelf)
            .SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    internal static void UnloadEverything()
    {
        LoadedScenes.ToList().ForEach(Unload);
        DestroyAll(Kept);
    }

    static void DestroyAll(Scene scene)
    {
        while (scene.RootList.Count > 0)
            scene.RootList[0].DestroyNow();
    }

    static IEnumerable<Node> ActiveNodes() =>
        AllRoots.Where(root => root.ActiveSelf).SelectMany(root => root.SelfAndDescendants(includeInactive: false));
}
