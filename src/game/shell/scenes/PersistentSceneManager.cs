/*
 * Keeps long-lived nodes in one named scene, which is loaded when the first node is added and can
 * be unloaded as a whole.
 */
namespace Veltrana.Game.Shell;

/// <summary>The scene of everything that lives until the game restarts.</summary>
public sealed class PersistentSceneManager : Component
{
    const string SceneName = "PersistentScene";

    public static PersistentSceneManager i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// After the scene has been destroyed, the next call loads it afresh.
    /// </summary>
    public static void DontDestroyOnLoad(Node obj) => (Scenes.Get(SceneName) ?? Scenes.Load(SceneName)).Add(obj);

    public static async Task DestroyPersistentScene(Action? onComplete)
    {
        if (Scenes.Get(SceneName) is { } scene)
            await Scenes.UnloadAsync(scene);
        // Runs even when there was no scene to unload.
        onComplete?.Invoke();
    }

    protected override void OnWake()
    {
        if (i != null)
        {
            Node.DestroyNow();
            return;
        }
        i = this;
        DontDestroyOnLoad(Node);
    }
}
