using System.Text.Json;

namespace Veltrana.Game.Core;

/// <summary>For designers: put in a scene, it writes every club's figures to the data folder.</summary>
public sealed class ClubDataExport : Component
{
    protected override void OnStart()
    {
        Export("drivers.json", ClubData.Drivers);
        Export("woods.json", ClubData.Woods);
        Export("irons.json", ClubData.IronSets);
        Export("wedges.json", ClubData.Wedges);
        Export("sWedges.json", ClubData.SandWedges);
        Export("putters.json", ClubData.Putters);
    }

    static void Export(string file, object clubs) =>
        AtomicFile.Write(Path.Combine(App.DataPath, file), JsonSerializer.Serialize(clubs, Json.Indented));
}
