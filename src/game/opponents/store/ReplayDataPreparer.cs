namespace Veltrana.Game.Opponents;

/// <summary>Copies the built-in replay templates into the data folder. One that is there already stays as it is.</summary>
public sealed class ReplayDataPreparer : Component
{
    const string Folder = "ReplayTemplates";

    protected override void OnStart()
    {
        foreach (var template in Resources.List(Folder))
            Copy(template, Path.GetFileName(template));
    }

    static void Copy(string template, string name)
    {
        var target = Path.Combine(App.DataPath, name);
        if (File.Exists(target))
            return;
        Log.State($"Copying file {name} to {App.DataPath}");
        try
        {
            AtomicFile.Write(target, Resources.ReadBytes(template));
        }
        catch (IOException failure)
        {
            Log.Message(failure.Message);
        }
    }
}
