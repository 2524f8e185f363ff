namespace Veltrana.Game.Shell;

/// <summary>One of the two accounts between which the player chooses.</summary>
public sealed class ChooseAccountWindowPlayerProfile : View
{
    Label lastSaveText = null!,
        playerName = null!,
        trophiesText = null!;
    AvatarFrame profileImg = null!;
    Widget loadingPanel = null!,
        cross = null!;

    /// <summary>Marks the account whose progress would be lost.</summary>
    public bool IsCrossedOut
    {
        set => cross.Visible = value;
    }

    public void SetLoading()
    {
        Show("", LocalizationManager.GetString(LocalizationKeys.Loading) + "...", null);
        loadingPanel.Visible = true;
    }

    public async Task SetOwn()
    {
        Show(
            LocalizationManager.GetString(LocalizationKeys.SavedOnThisDeviceOnly),
            PlayFabPlayerData.AccountInfo?.DisplayName ?? "",
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies)
        );
        profileImg.Picture.Sprite = await Owned(InGameAvatarPictureCreator.I.GetPicture());
    }

    public async Task Set(PublicProfile profile)
    {
        var trophies = profile.Statistics.Find(statistic => statistic.StatisticName == "trophies")?.Value ?? 0;
        Show(
            $"{LocalizationManager.GetString(LocalizationKeys.LastSaved)}:\n{profile.LastLogin.ToLocalTime():yyyy-MM-dd HH:mm}",
            profile.DisplayName,
            trophies
        );
        profileImg.Picture.Sprite = await Owned(AvatarPictures.Load(profile.AvatarUrl));
    }

    public void Set(ChooseAccountWindowPlayerProfile other)
    {
        (lastSaveText.Text, playerName.Text, trophiesText.Text) = (
            other.lastSaveText.Text,
            other.playerName.Text,
            other.trophiesText.Text
        );
        profileImg.Picture.Sprite = other.profileImg.Picture.Sprite;
    }

    protected override Widget BuildView() =>
        Kit.Panel(
                Ui.Column(
                    Space.Small,
                    profileImg = Kit.Avatar(190)
                        .With(
                            loadingPanel = Kit.Spinner().At(Anchor.Center).Hidden(),
                            cross = Kit.Icon("cross", 170).At(Anchor.Center).Hidden()
                        ),
                    playerName = Kit.Label(null, TextSize.Body).Plain().OneLine().Size(320, 48),
                    trophiesText = Kit.Label(null, TextSize.Large).Height(52),
                    lastSaveText = Kit.Caption(null, TextSize.Least).Size(320, 72)
                )
            )
            .Width(376);

    void Show(string lastSave, string name, int? trophies)
    {
        (lastSaveText.Text, playerName.Text) = (lastSave, name);
        trophiesText.Text = trophies is not { } count ? "" : $"{count.FormatNumber()}{UIUtils.GetTMProTrophyIcon()}";
        profileImg.Picture.Sprite = ProfilePictureManager.I.anonymImg;
        loadingPanel.Visible = false;
    }
}
