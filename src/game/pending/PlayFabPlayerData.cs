namespace Veltrana.Game.Backend;

public static class PlayFabPlayerData
{
    public static void SetProfileLanguage(string language) { }

    public static void LocalUpdateAvatarImgPlatform(AvatarImgPlatform platform) { }

    public static void UpdateAvatarImgPlatform(AvatarImgPlatform platform) { }

    public static List<ItemInstance> Inventory = [];
    public static AccountRecord? AccountInfo;
    public static CustomItemSpecialOfferClientData? CustomItemSpecialOffers;

    public static CustomItemsSet? GetActiveCustomItemsSet() => null;

    public static AvatarImgPlatform GetAvatarPlatform() => default;

    public static string GetAvatarImgURL(AvatarImgPlatform avatar) => "";

    public static void UpdateAvatarPicURL(string URL, AvatarImgPlatform platform, bool setGame) { }

    public static void UpdateAvatarURL(string url, Action? onSuccess, Action<BackendError>? onError) { }
}
