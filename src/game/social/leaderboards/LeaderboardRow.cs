namespace Veltrana.Game.Social;

/// <summary>A player's place, picture, name and figure. A tap opens their profile.</summary>
public class LeaderboardRow(LeaderboardRowData data, string value, Widget? trailing = null) : View
{
    static readonly Ramp[] podium = [Palette.Legendary, Palette.Common, Palette.Action];

    readonly AvatarFrame avatarImg = Kit.Avatar(96);
    Label playerName = null!;
    PlayerStatsAndMedals? statsAndMedals;

    bool IsVIP =>
        data.IsOwn ? PlayFabPlayerData.VIPPass?.active == true : data.profile.Tags.Exists(tag => tag.Contains("vip"));

    public async Task GetProfilePicture()
    {
        if (!data.IsOwn)
            avatarImg.Picture.Sprite = await Owned(AvatarPictures.Load(data.profile.AvatarUrl));
    }

    protected override Widget BuildView()
    {
        var place = $"{data.position + 1}.";
        playerName = (data.IsOwn ? Kit.Label(null, TextSize.Body) : Kit.Strong(null, TextSize.Body)).Plain().OneLine();
        return Ui.Button(
                OnRowBtnClick,
                Ui.Image(data.IsOwn ? Skin.Surface(Palette.Aqua) : Skin.PaperWell).Fill(),
                Ui.Row(
                        Space.Small,
                        Ui.Stack(
                                data.position < podium.Length
                                    ? Kit.Plate(
                                            podium[data.position],
                                            Kit.Label(null, TextSize.Large).OneLine().Says(place)
                                        )
                                        .Size(84, 76)
                                    : Kit.Strong(null, TextSize.Body).OneLine().Says(place)
                            )
                            .Size(96, 76),
                        avatarImg,
                        playerName.Flex().Configure(label => label.Alignment = Anchor.Left),
                        Kit.Chip(Kit.Label(null, TextSize.Body).OneLine().Says(value)).Size(190, 68),
                        trailing
                    )
                    .Fill(Space.Small, 0)
            )
            .Height(120)
            .Stretch()
            .Named(data.IsOwn ? "OwnRow" : "PlayerRow");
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
        if (ProfileWindow.I.playFabId == data.playfabId)
            ProfileWindow.I.SetStatsAndMedals(fetched);
    }
}
