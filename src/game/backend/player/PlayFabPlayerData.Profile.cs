/*
 * Reads and changes the player's account and profile, which are cached in AccountInfo and Profile.
 * Most of the avatar and rating calls go through backend scripts, while the account, display name,
 * avatar URL and language use the backend's own calls. The avatar platform and picture URLs reach
 * the cache only once the server has replied, but the rating state is written first and sent
 * afterwards. GetUserAccountInfo must have finished before a new name is mirrored, and Profile
 * must be filled before the avatar and rating methods are used.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>What identifies the player to others: name, picture and language; and the answer to the rating request.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// How many leading characters of the player id go into a guest name. The id must have at least
    /// this many, or the range throws.
    /// </summary>
    const int GuestIdLength = 5;

    public static void GetUserAccountInfo(Action? onSuccess)
    {
        if (AnswerFromMemory(AccountInfo is not null, onSuccess, "Fetching User Combined Info..."))
            return;
        Online.Backend.GetAccount(
            account =>
            {
                AccountInfo = account;
                // An account without a name gets one in the cached copy only, and nothing is sent.
                // The id "AB12CD34" would give "GuestAB12C".
                if (string.IsNullOrEmpty(account.DisplayName))
                    account.DisplayName = "Guest" + account.PlayerId[..GuestIdLength];
                Log.Header("USER INFO");
                Log.Message($"ID: {account.PlayerId}\nNAME: {account.DisplayName}\n");
                FacebookController.IsFacebookLinked = account.Linked.ContainsKey(SocialProvider.Facebook);
                GoogleAccountController.IsGoogleAccountLinked = account.Linked.ContainsKey(SocialProvider.Google);
                Done("User Combined Info fetched", onSuccess);
            },
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    public static void DisplayNameChangeCheck(string username, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Checking display name change ...");
        Send<PlayerProfile>(ScriptNames.DisplayNameChangeCheck, new DisplayNameRequest(username), onError, profile =>
        {
            Profile = profile;
            Callbacks.Run(onSuccess);
        });
    }

    /// <summary>Asks the backend, which answers with the name as it was stored. No error window is shown.</summary>
    public static void ChangeDisplayName(string name, Action<string>? onSuccess, Action<BackendError>? onError)
    {
        // The cache is not touched here. The caller gets the stored name and can pass it to the
        // overload below.
        Log.PlayFab("Changing display name");
        Online.Backend.SetDisplayName(
            name,
            stored => Callbacks.Run(onSuccess, stored),
            error => Callbacks.Run(onError, error)
        );
    }

    /// <summary>Mirrors a name that the backend has accepted.</summary>
    public static void ChangeDisplayName(string name)
    {
        // Needs AccountInfo to be loaded. The name is written before the signal is raised, so that
        // listeners reading AccountInfo see the new one.
        AccountInfo.DisplayName = name;
        OnDisplayNameChange.Raise(name);
    }

    public static void UpdateAvatarURL(string url, Action? onSuccess = null, Action<BackendError>? onError = null)
    {
        Log.PlayFab("Updating player avatar URL " + url);
        Online.Backend.SetAvatarUrl(url, () => Callbacks.Run(onSuccess), error => Callbacks.Run(onError, error));
    }

    public static void UpdateAvatarImgPlatform(AvatarImgPlatform platform)
    {
        Log.PlayFab($"Updating avatar picture platform to {platform}");
        Fetch(ScriptNames.UpdateAvatarImgPlatform, new AvatarPlatformRequest(platform), _ =>
        {
            LocalUpdateAvatarImgPlatform(platform);
            Log.PlayFab("Avatar picture platform was updated");
        });
    }

    public static void UpdateAvatarPicURL(string URL, AvatarImgPlatform platform, bool setGame = false)
    {
        Log.PlayFab($"Updating {platform} avatar picture URL | {URL}");
        Fetch(ScriptNames.UpdateAvatarPicURL, new AvatarPictureRequest(URL, platform, setGame), _ =>
        {
            // Only these two platforms have a URL in the cached profile. For another one the call
            // still reaches the server, but no URL is kept here.
            if (platform == AvatarImgPlatform.Google)
                Profile.avatarImg.googleImgURL = URL;
            else if (platform == AvatarImgPlatform.Facebook)
                Profile.avatarImg.facebookImgURL = URL;
            // Mirrors the setGame flag sent with the request: the picture shown becomes the game's
            // own, although the URL just stored belongs to another platform.
            if (setGame)
                LocalUpdateAvatarImgPlatform(AvatarImgPlatform.Game);
            Log.PlayFab("Avatar picture URL was updated");
        });
    }

    public static void LocalUpdateAvatarImgPlatform(AvatarImgPlatform platform) =>
        Profile.avatarImg.platform = platform;

    public static AvatarImgPlatform GetAvatarPlatform() => Profile.avatarImg.platform;

    /// <summary>
    /// Platforms without a stored URL give an empty string, not null.
    /// </summary>
    public static string GetAvatarImgURL(AvatarImgPlatform avatar) =>
        avatar switch
        {
            AvatarImgPlatform.Google => Profile.avatarImg.googleImgURL,
            AvatarImgPlatform.Facebook => Profile.avatarImg.facebookImgURL,
            _ => "",
        };

    public static void SetProfileLanguage(string language)
    {
        // The language is also set before there is an account.
        if (AccountInfo is null)
            return;
        Log.PlayFab($"Updating the entity's profile language to {language}.");
        Online.Backend.SetLanguage(
            language,
            () => Log.PlayFab("The language on the entity's profile has been updated."),
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    public static void SetRateUsState(RateUsManager.RateUsProperty property, RateUsManager.RateUsState state)
    {
        // The array is indexed by RateUsProperty. It changes before the call goes out, so
        // GetRateUsState returns the new state at once.
        Profile.rateUsState[(int)RateUsManager.RateUsProperty.State] = (int)state;
        // Other properties record how many games had been won at this moment: with 40 wins, the
        // property's entry becomes 40. State is left out, because the count would overwrite the
        // state written just above.
        if (property != RateUsManager.RateUsProperty.State)
            Profile.rateUsState[(int)property] = GetStatistic(Statistic.GamesWon);
        // Sends the whole array, so both writes have to come before this line.
        Fetch(ScriptNames.SetRateUsState, new RateUsRequest(Profile.rateUsState), _ =>
            Log.PlayFab($"rate us state updated - {state}")
        );
    }

    public static RateUsManager.RateUsState GetRateUsState() =>
        (RateUsManager.RateUsState)GetRateUsProperty(RateUsManager.RateUsProperty.State);

    public static int GetRateUsProperty(RateUsManager.RateUsProperty prop) => Profile.rateUsState[(int)prop];

    public static void SavePlayerAccountId(string masterPFId, string lostPFId)
    {
        Log.PlayFab($"Saving account {lostPFId} under {masterPFId}");
        Fetch(ScriptNames.SavePlayerAccount, new SaveAccountRequest(masterPFId, lostPFId), _ =>
            Log.PlayFab("Player account saved")
        );
    }

    /// <summary>
    /// Nothing is cached. The id is handed back with the data, so that the caller can tell which
    /// player a reply belongs to when several requests are open.
    /// </summary>
    public static void GetPlayerGameInfo(string playFabId, Action<PlayerGameInfo, string> onSuccess)
    {
        Log.Net("Fetching opponent data of " + playFabId);
        Fetch<PlayerGameInfo>(ScriptNames.GetPlayerGameInfo, new PlayerGameInfoRequest(playFabId), info =>
            Callbacks.Run(onSuccess, info, playFabId)
        );
    }
}
