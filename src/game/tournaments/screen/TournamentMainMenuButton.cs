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

    static int WinsToUnlock()
    {
        var trophies = PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies);
        var (first, second) = (PlayFabGameData.GetTrophyRoadDataByTour(1), PlayFabGameData.GetTrophyRoadDataByTour(2));
        var goal = PlayFabGameData.GetTrophyRoadDataByTour(TournamentRules.OpenAtTour).requiredTrophies[0];
        return PlayFabPlayerData.GetPlayerTour() switch
        {
            1 => Wins(second.requiredTrophies[0] - trophies, first) + Wins(goal - second.requiredTrophies[1], second),
            2 => Wins(goal - trophies, second),
            _ => 0,
        };

        static int Wins(int missing, TrophyRoadData tour) => (int)Math.Ceiling(missing / (double)tour.trophiesForWin);
    }
}
