/*
 * Gives the wire names of the server scripts as constants and sorts the scripts into reads and
 * changes. IsChange looks a wire name up in Reads, and a name that is not there counts as a
 * change, so a newly added script is a change until it is also listed in Reads. The lookup goes by
 * exact spelling and case, so callers must pass the constant's value, which often differs from the
 * constant's name.
 */
using System.Collections.Frozen;

namespace Veltrana.Contracts;

/// <summary>The name of every server script, as the client calls it and the server answers to it.</summary>
public static class ScriptNames
{
    /// <summary>
    /// Constants are copied into the code that uses them when it is compiled, so after a value
    /// changes, client and server must both be rebuilt or they will disagree on the name.
    /// </summary>
    public const string BuyConsumableBundle = "buyConsumableBundle";
    public const string BuyCurrencyPack = "buyCurrencyPack";
    public const string BuyCustomItem = "buyCustomItem";
    public const string BuyDailyDeal = "buyDailyDeal";
    public const string BuyLootBox = "buyLootBox";
    public const string BuyNextTask = "buyNextTask";
    public const string ChangeTask = "changeTask";
    public const string ClaimCalendarPackItem = "claimCalendarPackItem";
    public const string ClaimDailyGift = "claimDailyGift";
    public const string ClaimGiftFromFriend = "claimGiftFromFriend";
    public const string ClaimMembershipBenefits = "claimMembershipBenefits";
    public const string ClaimPinRoadExchangeReward = "claimPinRoadExchangeReward";
    public const string ClaimPinRoadReward = "claimPinRoadReward";
    /// <summary>
    /// The value ends in a suffix that the constant's name lacks, as several below do. The suffix
    /// is part of the wire name, and a call without it names a different script.
    /// </summary>
    public const string ClaimPlayerGift = "claimPlayerGift_08122022";
    public const string ClaimSameTournamentRewards = "claimSameTournamentRewards";
    public const string ClaimSpecialOfferBundleItem = "claimSpecialOfferBundleItem";
    public const string ClaimTask = "claimTask";
    public const string ClaimTaskBag = "claimTaskBag";
    public const string ClaimTournamentRankReward = "claimTournamentRankReward";
    public const string ClaimTournamentReward = "claimTournamentReward";
    public const string ClaimTrophyRoadReward = "claimTrophyRoadReward";
    public const string ClaimVIPPassRenewalReward = "claimVIPPassRenewalReward";
    /// <summary>
    /// Here the suffix is a word, but it belongs to the wire name just the same.
    /// </summary>
    public const string ClaimWeeklyLeaderboardReward = "claimWeeklyLeaderboardReward_New";
    public const string CloseTournament = "closeTournament";
    /// <summary>
    /// Absent from Reads, so IsChange answers true for it, although the name speaks of a check.
    /// </summary>
    public const string DisplayNameChangeCheck = "displayNameChangeCheck";
    public const string EnterTournament = "enterTournament";
    public const string EquipCards = "equipCards";
    public const string EquipEmotes = "equipEmotes";
    public const string ForfeitGame = "forfeitGame";
    /// <summary>
    /// The names from here that begin with Get are all listed in Reads, except GetGameResult. A new
    /// one gets no such treatment from its name and has to be added to the set by hand.
    /// </summary>
    public const string GetCalendarOffer = "getCalendarOffer";
    public const string GetCustomItemsSets = "getCustomItemsSets";
    public const string GetCustomItemsSpecialOffers = "getCustomItemsSpecialOffers";
    public const string GetDailyCollection = "getDailyCollection";
    public const string GetDailyDeals = "getDailyDeals_17102022";
    public const string GetDailyGifts = "getDailyGifts";
    public const string GetDailyTasks = "getDailyTasks";
    public const string GetFriendGifts = "getFriendGifts";
    /// <summary>
    /// Kept out of Reads because it settles and pays the match; listed there, it would pass for a
    /// script that may be sent again as it is.
    /// </summary>
    public const string GetGameResult = "getGameResult";
    public const string GetInitialSeasonData = "getInitialSeasonData";
    public const string GetInitialUserData = "getInitialUserData";
    public const string GetLootBoxData = "getLootBoxData";
    public const string GetMemberships = "getMemberships";
    public const string GetPinRoad = "getPinRoad";
    public const string GetPlayerGameInfo = "getPlayerGameInfo_v2652022";
    public const string GetPlayerProfileById = "getPlayerProfileById";
    public const string GetSpecialOffers = "getSpecialOffers_22112022";
    public const string GetStores = "getStores_24112022";
    public const string GetTitleInternalData = "getTitleInternalData";
    public const string GetTournamentClientData = "getTournamentClientData";
    public const string GetTournamentGameData = "getTournamentGameData";
    public const string GetUserInternalData = "getUserInternalData";
    public const string GetVIPPass = "getVIPPass";
    public const string GiveUpTournament = "giveUpTournament";
    /// <summary>
    /// Running at login does not make it a read: it is not in Reads, so it counts as a change.
    /// </summary>
    public const string OnLogin = "onLogin";
    public const string OnRegister = "onRegister_23062022";
    public const string OnSpecialOfferPurchase = "onSpecialOfferPurchase";
    public const string OnVIPPassPurchase = "onVIPPassPurchase";
    public const string OpenSlotLootBox = "openSlotLootBox";
    public const string OpenSlotLootBoxForGem = "openSlotLootBoxForGem";
    public const string ProceedToTournament = "proceedToTournament";
    public const string PurchaseCalendarOfferPack = "purchaseCalendarOfferPack";
    public const string PurchaseCustomItemOutfitBundle = "purchaseCustomItemOutfitBundle";
    public const string PurchaseCustomItemsSet = "purchaseCustomItemsSet";
    public const string PurchaseEmote = "purchaseEmote";
    public const string PurchaseMembership = "purchaseMembership";
    public const string RenewMembership = "renewMembership";
    public const string RetryTournament = "retryTournament";
    /// <summary>
    /// This value and the next begin with a capital, unlike the other names here. Changing them to
    /// match would change the wire name, since case counts.
    /// </summary>
    public const string RewardDailyDealAdReward = "RewardDailyDealAdReward";
    public const string RewardLootboxAdReward = "RewardLootboxAdReward";
    public const string SavePlayerAccount = "savePlayerAccount";
    public const string SelectTrophyRoadRewardCard = "selectTrophyRoadRewardCard";
    public const string SendGiftToFriend = "sendGiftToFriend";
    public const string SetMembershipsTutorialValue = "setMembershipsTutorialValue";
    public const string SetRateUsState = "setRateUsState";
    public const string SetTutorialProgress = "setTutorialProgress";
    public const string StartGame = "startGame";
    public const string StartLootBoxOpening = "startLootBoxOpening";
    public const string UnlockCustomItemsSet = "unlockCustomItemsSet";
    public const string UnlockPinRoadTier = "unlockPinRoadTier";
    public const string UpdateAvatarImgPlatform = "updateAvatarImgPlatform";
    public const string UpdateAvatarPicURL = "updateAvatarPicURL";
    /// <summary>
    /// Shares its suffix with GetPlayerGameInfo, but the two are separate strings, and changing one
    /// leaves the other as it was.
    /// </summary>
    public const string UpdateCustomItemsSets = "updateCustomItemsSets_v2652022";
    public const string UpdateTaskValues = "updateTaskValues";
    public const string UpgradeCard = "upgradeCard";
    public const string UseConsumableItem = "useConsumableItem";

    /// <summary>
    /// The scripts that only read, and that may be sent again as they are. Every other one is a change, whatever its
    /// name: the result of a match, above all, is settled and paid by a script whose name says that it gets it.
    /// </summary>
    static readonly FrozenSet<string> Reads = FrozenSet.Create(
        GetCalendarOffer,
        GetCustomItemsSets,
        GetCustomItemsSpecialOffers,
        GetDailyCollection,
        GetDailyDeals,
        GetDailyGifts,
        GetDailyTasks,
        GetFriendGifts,
        GetInitialSeasonData,
        GetInitialUserData,
        GetLootBoxData,
        GetMemberships,
        GetPinRoad,
        GetPlayerGameInfo,
        GetPlayerProfileById,
        GetSpecialOffers,
        GetStores,
        GetTitleInternalData,
        GetTournamentClientData,
        GetTournamentGameData,
        GetUserInternalData,
        GetVIPPass
    );

    /// <summary>
    /// An unknown or misspelt name gives true, the cautious answer, since a read taken for a change
    /// is merely handled with more care, while a change taken for a read could be carried out
    /// twice. For example, "getStores_24112022" gives false, but "getStores" gives true because the
    /// set holds only the full name. BackendApi.ScriptRequest has a CallKey for calls that change
    /// something.
    /// </summary>
    public static bool IsChange(string script) => !Reads.Contains(script);
}
