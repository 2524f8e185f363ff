namespace Veltrana.Game.Shell;

/// <summary>A feature whose table the start-up downloads and loads.</summary>
public interface IFeatureAssets
{
    ContentReference scriptableObjectRef { get; }

    Task GetScriptableObjectAsync(CancellationToken token);
}

/// <summary>
/// The graphics of one feature, kept for the life of the process: its table, features/NAME/table.json, and the
/// drawings beside it, which are loaded when a screen wants them and released when that screen goes.
/// </summary>
public abstract class FeatureAssetsManager<TSelf, TTable> : IFeatureAssets
    where TSelf : FeatureAssetsManager<TSelf, TTable>, new()
    where TTable : class
{
    readonly string folder;
    readonly ContentReference<TTable> table;
    readonly Dictionary<string, ContentReference<Sprite>> sprites = [];

    protected FeatureAssetsManager(string feature)
    {
        folder = $"features/{feature}";
        table = new($"{folder}/table.json", () => Json.Read<TTable>(Resources.ReadText($"{folder}/table.json")));
    }

    public static TSelf I => field ??= new();

    public ContentReference scriptableObjectRef => table;

    /// <summary>There once the start-up has finished.</summary>
    public TTable data { get; private set; } = null!;

    public async Task GetScriptableObjectAsync(CancellationToken token)
    {
        if (data != null)
            return;
        var loaded = await LocalAssetsLoader.LoadAssetAsync(table, token);
        token.ThrowIfCancellationRequested();
        if (loaded is null)
            table.Release();
        data = loaded!;
    }

    public virtual void ReleaseAssets()
    {
        foreach (var reference in sprites.Values)
            LocalAssetsLoader.ReleaseAsset(reference);
    }

    /// <summary>Loads a drawing of this feature's folder, such as "summer/banner.svg".</summary>
    protected Task<Sprite?> LoadSprite(string file, CancellationToken token = default)
    {
        if (!sprites.TryGetValue(file, out var reference))
            sprites[file] = reference = ContentKeys.Drawing($"{folder}/{file}");
        return LocalAssetsLoader.LoadSpriteAsync(reference, token);
    }
}
