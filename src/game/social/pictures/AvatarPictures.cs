using System.Text.Json;

namespace Veltrana.Game.Social;

/// <summary>Turns another player's avatar text, an address or a golfer's description, into a picture.</summary>
public static class AvatarPictures
{
    const int LongestSide = 1024;

    static Sprite Anonymous => Sprites.Get("portraits/anonymous");

    /// <summary>The anonymous picture for whatever cannot be had. Only our own server's addresses are fetched.</summary>
    public static async Task<Sprite> Load(string? avatar)
    {
        if (string.IsNullOrEmpty(avatar))
            return Anonymous;
        if (avatar.StartsWith(ServerPaths.Alias + ServerPaths.Pictures + "/", StringComparison.Ordinal))
            return
                await Online.Web.Get(avatar) is { IsSuccess: true } reply
                && Texture.Decode(reply.Bytes, LongestSide) is { } picture
                ? new Sprite(picture)
                : Anonymous;
        return ReadGolfer(avatar) is { items.Count: > 0 } golfer && InGameAvatarPictureCreator.I is { } studio
            ? await Photograph(studio, golfer)
            : Anonymous;
    }

    // Another player's text may be any address, or anything at all.
    static InGameAvatar? ReadGolfer(string avatar)
    {
        try
        {
            return Json.ReadOrDefault<InGameAvatar>(avatar);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static async Task<Sprite> Photograph(InGameAvatarPictureCreator studio, InGameAvatar golfer)
    {
        try
        {
            return await studio.GetAvatarSprite(golfer);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error($"A golfer's picture could not be taken: {failure.Message}");
            return Anonymous;
        }
        finally
        {
            CustomScreenAssetsManager.I.ReleaseTextures(golfer.items);
        }
    }
}
