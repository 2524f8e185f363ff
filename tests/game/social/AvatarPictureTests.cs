/*
 * Checks which avatar texts AvatarPictures fetches: a picture in the server's own folder is
 * loaded, and everything else listed gives the anonymous portrait without an exception.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class AvatarPictureTests : BackendTest
{
    const string OurPictures = ServerPaths.Alias + ServerPaths.Pictures + "/";

    /// <summary>
    /// Starting with the alias is not enough: one row climbs out of the picture folder with "..",
    /// and another continues the alias into a different host name. Other addresses, JSON and plain
    /// words are refused as well.
    /// </summary>
    [Theory]
    [InlineData(OurPictures + "robin.png", false)]
    [InlineData(OurPictures + "../backend/login", true)]
    [InlineData(ServerPaths.Alias + ".elsewhere.example/pictures/robin.png", true)]
    [InlineData("http://127.0.0.1:9/pictures/robin.png", true)]
    [InlineData("file:///etc/hostname", true)]
    [InlineData("""{ "items": [] }""", true)]
    [InlineData("not a golfer", true)]
    [InlineData("", true)]
    public async Task Only_pictures_from_our_server_are_fetched_and_anything_else_is_the_anonymous_one(
        string avatar,
        bool isAnonymous
    )
    {
        var loading = AvatarPictures.Load(avatar);
        Settle();

        // A refused text must still end in success, so callers can await the load without handling
        // errors.
        Assert.True(loading.IsCompletedSuccessfully, loading.Exception?.InnerException?.Message);
        Assert.Equal(isAnonymous, await loading == Sprites.Get("portraits/anonymous"));
    }
}
