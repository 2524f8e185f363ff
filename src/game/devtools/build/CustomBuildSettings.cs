namespace Veltrana.Game.Devtools;

/// <summary>Which signing key a build machine uses, by the machine's id.</summary>
public sealed class CustomBuildSettings
{
    public List<KeystorePath> pathsToKeystore = [];

    /// <summary>Forgets the first entry of that machine; nothing when there is none.</summary>
    public void RemoveElementFromPaths(string key)
    {
        var at = pathsToKeystore.FindIndex(path => path.deviceId == key);
        if (at >= 0)
            pathsToKeystore.RemoveAt(at);
    }

    public bool PathsContainsKey(string key) => pathsToKeystore.Exists(path => path.deviceId == key);
}

/// <summary>Where one machine keeps its signing key.</summary>
public sealed class KeystorePath(string deviceId, string keystorePath)
{
    public string deviceId = deviceId;
    public string keystorePath = keystorePath;
}
