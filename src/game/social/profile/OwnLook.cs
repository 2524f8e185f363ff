namespace Veltrana.Game.Social;

/// <summary>The events after which the player's own picture or frame may look different.</summary>
static class OwnLook
{
    public static void Follow(Action redraw)
    {
        Signal[] changes =
        [
            ProfilePictureManager.OnAvatarImgChange,
            ProfilePictureChangeWindow.OnProfilePicChanged,
            VIPPassManager.OnVIPPassExpired,
            VIPPassManager.OnVIPPassPurchase,
            VIPPassManager.OnSeasonReaload,
        ];
        foreach (var change in changes)
            change.Add(redraw);
    }
}
