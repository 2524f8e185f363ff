using Veltrana.Game.Passes;
using Veltrana.Game.Shell;
using Veltrana.Services;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class FeaturePictureTests : BackendTest
{
    // The menu panel and the memberships screen may ask for the same background while it is still being painted.
    [Fact]
    public async Task A_picture_asked_for_again_during_its_load_is_given_to_both()
    {
        var assets = MembershipsAssetsManager.I;
        LoadTableWithoutPictures(assets, assets.ReleaseAssets);

        var (first, second) = (
            assets.LoadWindowSpriteAsync(Brand.phoenix),
            assets.LoadWindowSpriteAsync(Brand.phoenix)
        );
        Assert.False(first.IsCompleted, "The picture was ready at once, so no request came during its load.");
        Settle();
        Assert.True(first.IsCompleted && second.IsCompleted);
        var picture = await first;
        Assert.NotNull(picture);
        Assert.Same(picture, await second);
    }

    // Quitting while the pin road screen loads its season's pictures.
    [Fact]
    public async Task A_season_load_cut_short_ends_quietly_and_keeps_nothing()
    {
        var assets = PinRoadAssetsManager.I;
        LoadTableWithoutPictures(assets, assets.ReleaseAssets);

        using var quit = new CancellationTokenSource();
        var load = assets.LoadPinRoadGraphicsAsync(1, quit.Token);
        Assert.False(load.IsCompleted, "The pictures were ready at once, so nothing was cut short.");
        quit.Cancel();
        Settle();
        await load;
        Assert.Null(assets.GetHeaderSprite(1));
    }

    void LoadTableWithoutPictures(IFeatureAssets assets, Action releasePictures)
    {
        LoadMenu();
        _ = assets.GetScriptableObjectAsync(CancellationToken.None);
        Settle();
        releasePictures();
        // The catalogue is fetched again, so a load does not end within its call.
        Online.Content.UseRelease("live", "latest");
    }
}
