using Veltrana.Game.Passes;
using Veltrana.Services;

namespace Veltrana.Game.Tests;

public sealed class PinRoadPictureTests : BackendTest
{
    // Quitting while the screen loads its season's pictures.
    [Fact]
    public async Task A_season_load_cut_short_ends_quietly_and_keeps_nothing()
    {
        LoadMenu();
        var assets = PinRoadAssetsManager.I;
        _ = assets.GetScriptableObjectAsync(CancellationToken.None);
        Settle();
        assets.ReleaseAssets();
        // The catalogue is fetched again, so the load does not end within the call.
        Online.Content.UseRelease("live", "latest");

        using var quit = new CancellationTokenSource();
        var load = assets.LoadPinRoadGraphicsAsync(1, quit.Token);
        Assert.False(load.IsCompleted, "The pictures were ready at once, so nothing was cut short.");
        quit.Cancel();
        Settle();
        await load;
        Assert.Null(assets.GetHeaderSprite(1));
    }
}
