using Veltrana.Game.Passes;
using Veltrana.Services;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class MembershipPictureTests : BackendTest
{
    // The menu panel and the memberships screen may ask for the same background while it is still being painted.
    [Fact]
    public async Task A_picture_asked_for_again_during_its_load_is_given_to_both()
    {
        LoadMenu();
        var assets = MembershipsAssetsManager.I;
        _ = assets.GetScriptableObjectAsync(CancellationToken.None);
        Settle();
        assets.ReleaseAssets();
        // The catalogue is fetched again, so the load does not end within the call.
        Online.Content.UseRelease("live", "latest");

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
}
