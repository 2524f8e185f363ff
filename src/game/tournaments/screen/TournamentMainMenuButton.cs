namespace Veltrana.Game.Tournaments;

/// <summary>The main page's way to the tournament, which until then counts the wins that are missing.</summary>
public sealed partial class TournamentMainMenuButton : View
{
    public TournamentMainMenuButton(Action onClick) => btn.SetAndEnable(onClick);

    public void Set(bool isLocked)
    {
        (logo.Sprite, logo.Visible, lockedPanel.Visible) = (TournamentAssetsManager.I.SpriteLogo, !isLocked, isLocked);
        btn.Enable(!isLocked);
        if (!isLocked)
            return;
        var winsToUnlock = WinsToUnlock();
        lockedBtnText.Localized(
            winsToUnlock == 1 ? LocalizationKeys.XMoreWinToUnlock : LocalizationKeys.XMoreWinsToUnlock,
            winsToUnlock
        );
    }

    static int WinsToUnlock() =>
        TrophyRoadWins.ForLockedButton(
            PlayFabGameData.trophyRoadData,
            TournamentRules.OpenAtTour,
            PlayFabPlayerData.GetPlayerTour(),
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies)
        );
}
