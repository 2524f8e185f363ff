namespace Veltrana.Game.Tournaments;

/// <summary>The main page's way to the tournament, which until then counts the wins that are missing.</summary>
public sealed partial class TournamentMainMenuButton : View
{
    public TournamentMainMenuButton(Action onClick) => btn.SetAndEnable(onClick);

    public void Set(bool isLocked)
    {
        (logo.Sprite, logo.Visible, btnText.Visible, lockedPanel.Visible) = (
            TournamentAssetsManager.I.SpriteLogo,
            !isLocked,
            !isLocked,
            isLocked
        );
        btn.Enable(!isLocked);
        if (!isLocked)
            return;
        var winsToUnlock = WinsToUnlock();
        lockedBtnText.Composed(() => LockedCaption(winsToUnlock));
    }

    /// <summary>
    /// The locked button names the feature itself, a fifth larger and bold, under the wins still missing; the caption
    /// of the open button is hidden meanwhile.
    /// </summary>
    public static string LockedCaption(int winsToUnlock) =>
        LocalizationManager.Format(
            winsToUnlock == 1 ? LocalizationKeys.XMoreWinToUnlock : LocalizationKeys.XMoreWinsToUnlock,
            winsToUnlock
        )
        + "\n"
        + Kit.InSize(
            $"<b>{LocalizationManager.GetString(LocalizationKeys.Tournament).Capitalize()}</b>",
            LockedFeatureSize,
            LockedCaptionSize
        );

    internal const float LockedCaptionSize = TextSize.Caption,
        LockedFeatureSize = TextSize.Body;

    static int WinsToUnlock() =>
        TrophyRoadWins.ForLockedButton(
            PlayFabGameData.trophyRoadData,
            TournamentRules.OpenAtTour,
            PlayFabPlayerData.GetPlayerTour(),
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies)
        );
}
