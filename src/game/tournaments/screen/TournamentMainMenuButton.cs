namespace Veltrana.Game.Tournaments;

/// <summary>The main page's way to the tournament, which until then counts the wins that are missing.</summary>
public sealed class TournamentMainMenuButton : View
{
    UIButton btn = null!;
    Image logo = null!;
    Widget lockedPanel = null!;
    Label lockedBtnText = null!;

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

    protected override Widget BuildView() =>
        btn = Kit.Pressable(
                null,
                logo = Ui.Image().Size(150).At(Anchor.Top, 0, 34),
                lockedPanel = Ui.Layer(
                    Kit.Icon("lock", 64).At(Anchor.Top, 0, 22),
                    lockedBtnText = Kit.Label(size: TextSize.Least).At(Anchor.Top, 0, -42).Size(176, 70)
                ),
                Kit.Label(LocalizationKeys.MainMenuTournamentBtnText, TextSize.Small)
                    .OneLine()
                    .At(Anchor.Bottom, 0, 22)
                    .Size(178, 38)
            )
            .Configure(button =>
                (button.activeBtnSpr, button.disabledBtnSpr) = (
                    Skin.Button(ButtonTone.Secondary, upright: true),
                    Skin.Button(ButtonTone.Neutral, upright: true)
                )
            )
            .Fill()
            .Named("Tournament");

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
