/*
 * Shows one player and opens the fitting profile on a tap. ShowPlayer runs on waking and, for the
 * player's own row, on each change of name or look; other rows get their picture later through
 * GetProfilePicture. Their statistics are fetched on the first tap and then kept.
 */
namespace Veltrana.Game.Social;

/// <summary>A player's place, picture, name and figure. A tap opens their profile.</summary>
public partial class LeaderboardRow(LeaderboardRowData data, string value, Widget? trailing = null) : View
{
    /// <summary>
    /// Indexed by position, so its length also sets how many places get a plate.
    /// </summary>
    static readonly Ramp[] Podium = [Palette.Legendary, Palette.Common, Palette.Action];

    readonly AvatarFrame avatarImg = Kit.Avatar(96);
    PlayerStatsAndMedals? statsAndMedals;

    bool IsVIP =>
        data.IsOwn ? PlayFabPlayerData.VIPPass?.active == true : data.profile.Tags.Exists(tag => tag.Contains("vip"));

    public async Task GetProfilePicture()
    {
        if (!data.IsOwn)
            avatarImg.Picture.Sprite = await Owned(AvatarPictures.Load(data.profile.AvatarUrl));
    }

    protected override void OnWake()
    {
        ShowPlayer();
        if (!data.IsOwn)
            return;
        PlayFabPlayerData.OnDisplayNameChange.Add(_ => ShowPlayer());
        OwnLook.Follow(ShowPlayer);
    }

    void ShowPlayer()
    {
        playerName.Text = data.name;
        avatarImg.IsVip = IsVIP;
        // A picture already loaded is kept; the anonymous one only fills the space until then.
        avatarImg.Picture.Sprite = data.IsOwn
            ? ProfilePictureManager.I.GetAvatarSprite()
            : avatarImg.Picture.Sprite ?? ProfilePictureManager.I.anonymImg;
    }

    void OnRowBtnClick()
    {
        UIButton.PlayClick();
        if (data.IsOwn)
        {
            PlayerProfileWindow.I.Show();
            return;
        }
        ProfileWindow.I.Show(data.playfabId, data.name, avatarImg.Picture.Sprite, IsVIP);
        if (statsAndMedals is null)
            PlayFabGameData.GetStatsAndMedals(data.playfabId, OnGetStatsAndMedalsSuccess, () =>
                Log.Message("Player profile fetch error")
            );
        else
            OnGetStatsAndMedalsSuccess(statsAndMedals);
    }

    void OnGetStatsAndMedalsSuccess(PlayerStatsAndMedals fetched)
    {
        statsAndMedals = fetched;
        // The answer may come after the player has opened another profile, which must not receive
        // these figures.
        if (ProfileWindow.I.playFabId == data.playfabId)
            ProfileWindow.I.SetStatsAndMedals(fetched);
    }
}
