/*
 * Holds the signed-in player's backend data as process-wide statics: inventory, account, offers,
 * VIP pass and last game. Other code reads and assigns the fields directly, so there is no notice
 * of a change.
 */
namespace Veltrana.Game.Backend;

public static class PlayFabPlayerData
{
    public static void SetProfileLanguage(string language) { }

    public static void LocalUpdateAvatarImgPlatform(AvatarImgPlatform platform) { }

    public static void UpdateAvatarImgPlatform(AvatarImgPlatform platform) { }

    /// <summary>
    /// Starts empty rather than null, unlike the nullable fields below, so it can be looped over at
    /// once.
    /// </summary>
    public static List<ItemInstance> Inventory = [];
    public static AccountRecord? AccountInfo;
    public static CustomItemSpecialOfferClientData? CustomItemSpecialOffers;

    public static CustomItemsSet? GetActiveCustomItemsSet() => null;

    public static AvatarImgPlatform GetAvatarPlatform() => default;

    public static string GetAvatarImgURL(AvatarImgPlatform avatar) => "";

    public static void UpdateAvatarPicURL(string URL, AvatarImgPlatform platform, bool setGame) { }

    /// <summary>
    /// Both callbacks are optional, whereas StartGame requires both of its own.
    /// </summary>
    public static void UpdateAvatarURL(string url, Action? onSuccess, Action<BackendError>? onError) { }

    public static VIPPass? VIPPass;
    public static GameResultServer? LastGameResult;
    public static int LastGamePinRoadPins;

    /// <summary>
    /// Gives 0 for every currency, as GetStatistic does for every statistic.
    /// </summary>
    public static int GetVirtualCurrency(GameGlobals.VirtualCurrency vc) => 0;

    public static int GetPlayerTour() => 0;

    public static int GetStatistic(GameGlobals.Statistic statistic) => 0;

    public static void StartGame(GameStateServer state, Action<GameStateServer> onSuccess, Action onError) { }
}
