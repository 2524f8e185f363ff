/*
 * Holds one sprite per picture source and raises OnAvatarImgChange so that views read them again.
 * SetAvatarImages resets the linked pictures, photographs the golfer, then starts a download for
 * each linked account, from the stored address or else from the one in the social session.
 * Downloads are not awaited; each swaps in its sprite and raises the signal when it arrives. What
 * the backend holds as avatar URL is either a picture address or the golfer's description as text.
 */
namespace Veltrana.Game.Social;

/// <summary>Keeps the player's picture from each source, and the backend in step with the chosen one.</summary>
public sealed class ProfilePictureManager : Component
{
    /// <summary>How often in a row a failed download is tried again with a fresh address.</summary>
    const int FacebookRetries = 2;

    public static readonly Signal OnAvatarImgChange = new();

    public readonly Sprite anonymImg = Sprites.Get("portraits/anonymous");
    public Sprite facebookImgSprite;
    public Sprite googlePlayImgSprite;
    /// <summary>
    /// Null until first set; GetAvatarSprite gives the anonymous picture until then.
    /// </summary>
    public Sprite? gameImgSprite;
    int facebookFailures;

    public ProfilePictureManager()
    {
        I ??= this;
        facebookImgSprite = googlePlayImgSprite = anonymImg;
    }

    public static ProfilePictureManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>
    /// A chosen platform whose account is no longer linked falls back to the golfer. The overload
    /// below does not check the link.
    /// </summary>
    public Sprite GetAvatarSprite() =>
        PlayFabPlayerData.GetAvatarPlatform() switch
        {
            AvatarImgPlatform.Facebook when FacebookController.IsFacebookLinked => facebookImgSprite,
            AvatarImgPlatform.Google when GoogleAccountController.IsGoogleAccountLinked => googlePlayImgSprite,
            _ => GetAvatarSprite(AvatarImgPlatform.Game),
        };

    public Sprite GetAvatarSprite(AvatarImgPlatform platform) =>
        platform switch
        {
            AvatarImgPlatform.Facebook => facebookImgSprite,
            AvatarImgPlatform.Google => googlePlayImgSprite,
            _ => gameImgSprite ?? anonymImg,
        };

    /// <summary>
    /// Raises no signal, unlike SetInGameAvatarImg, so views learn of the sprite only at the next
    /// InvokeChange.
    /// </summary>
    public void SetIngameAvatarImg(Sprite sprite) => gameImgSprite = sprite;

    public async Task SetInGameAvatarImg()
    {
        gameImgSprite = await Owned(InGameAvatarPictureCreator.I.GetPicture());
        InvokeChange();
    }

    public async Task SetAvatarImages()
    {
        // An account that is not linked, or whose download fails, is left with the anonymous
        // picture.
        facebookImgSprite = googlePlayImgSprite = anonymImg;
        gameImgSprite = await Owned(InGameAvatarPictureCreator.I.GetPicture());
        // Other players must also see a golfer who was never dressed, or was dressed just before quitting.
        if (PlayFabPlayerData.GetAvatarPlatform() == AvatarImgPlatform.Game)
            UpdateIngameAvatarURL();
        if (FacebookController.IsFacebookLinked)
            LoadStored(AvatarImgPlatform.Facebook, DownloadFacebookPicture, GetFacebookProfilePictureURL);
        if (GoogleAccountController.IsGoogleAccountLinked)
            LoadStored(
                AvatarImgPlatform.Google,
                url => DownloadGooglePicture(url, store: false),
                GetGooglePlayAvatarImgURL
            );
        InvokeChange();
    }

    public void GetFacebookProfilePictureURL()
    {
        if (Online.Social(SocialProvider.Facebook).Session?.Profile.PictureUrl is not { } url)
            return;
        PlayFabPlayerData.UpdateAvatarPicURL(url, AvatarImgPlatform.Facebook, false);
        // The avatar URL is what other players load, so it follows the new address only while
        // Facebook is the chosen source.
        if (PlayFabPlayerData.GetAvatarPlatform() == AvatarImgPlatform.Facebook)
            UpdateAvatarURL(url);
        DownloadFacebookPicture(url).Forget();
    }

    public void GetGooglePlayAvatarImgURL()
    {
        if (Online.Social(SocialProvider.Google).Session?.Profile.PictureUrl is { } url)
            DownloadGooglePicture(url, store: true).Forget();
    }

    public void UpdateIngameAvatarURL()
    {
        string avatar = InGameAvatarPictureCreator.I.GetAvatarString();
        // AvatarUrl changes locally only once the backend has accepted an update, so a failed one
        // still differs here and is sent at the next call.
        if (avatar != PlayFabPlayerData.AccountInfo?.AvatarUrl)
            UpdateAvatarURL(avatar);
    }

    public void UpdateAvatarURL(string url) =>
        PlayFabPlayerData.UpdateAvatarURL(
            url,
            () =>
            {
                PlayFabPlayerData.AccountInfo?.AvatarUrl = url;
                Log.Message("Avatar URL updated");
            },
            error => Log.Message(error.Message)
        );

    public void OnFacebookUnlink() => Unlink(AvatarImgPlatform.Facebook, ref facebookImgSprite);

    public void OnGooglePlayUnlink() => Unlink(AvatarImgPlatform.Google, ref googlePlayImgSprite);

    public void InvokeChange() => OnAvatarImgChange.Raise();

    /// <summary>
    /// The signal is static and would otherwise keep its listeners after this component is gone.
    /// </summary>
    protected override void OnDisable() => OnAvatarImgChange.Clear();

    static void LoadStored(AvatarImgPlatform platform, Func<string, Task> download, Action askForAddress)
    {
        string url = PlayFabPlayerData.GetAvatarImgURL(platform);
        // Null, empty or malformed text fails this test, and the address is then taken from the
        // social session.
        if (Uri.TryCreate(url, UriKind.Absolute, out _))
            download(url).Forget();
        else
            askForAddress();
    }

    void Unlink(AvatarImgPlatform platform, ref Sprite picture)
    {
        bool wasChosen = PlayFabPlayerData.GetAvatarPlatform() == platform;
        // The avatar URL still points to the picture being unlinked, so the golfer's description
        // replaces it.
        if (wasChosen)
            UpdateIngameAvatarURL();
        PlayFabPlayerData.UpdateAvatarPicURL("", platform, wasChosen);
        picture = anonymImg;
        InvokeChange();
    }

    async Task DownloadFacebookPicture(string url)
    {
        // Failures one and two find the count at 0 and 1 and ask for the address again; the third
        // finds 2 and stops. Only a successful request resets the count.
        if (await Download(url, picture => facebookImgSprite = picture))
            facebookFailures = 0;
        else if (facebookFailures++ < FacebookRetries)
            GetFacebookProfilePictureURL();
    }

    Task DownloadGooglePicture(string url, bool store) => Download(url, picture =>
        {
            // The address is stored only after its reply has decoded as a picture. One that came
            // from storage is not written back.
            googlePlayImgSprite = picture;
            if (store)
                PlayFabPlayerData.UpdateAvatarPicURL(url, AvatarImgPlatform.Google, false);
        });

    /// <summary>False when the request failed. A reply that is no picture leaves the old one.</summary>
    async Task<bool> Download(string url, Action<Sprite> keep)
    {
        var reply = await Owned(Online.Web.Get(url));
        if (!reply.IsSuccess)
        {
            Log.Message(reply.Error);
            return false;
        }
        // The sprite has to be in place before the signal, since listeners read it then. An
        // undecodable reply still counts as success, so Facebook does not retry it.
        if (Texture.Decode(reply.Bytes) is { } texture)
            keep(new Sprite(texture));
        InvokeChange();
        return true;
    }
}
