/*
 * Static entry points that open the tournament windows, and two stored flags that stop a result
 * from opening by itself again. The Hide methods write 0 to a flag, ShowDueResult reads both
 * before it opens a window, and DeletePlayerPrefs removes them on entry to a tournament, so that
 * the next results can open.
 */
namespace Veltrana.Game.Tournaments;

// The windows, each built when first wanted, and the two results that open by themselves only once.
public sealed partial class TournamentScreenManager
{
    const string showTournamentWindowPPK = "showTournamentWindowPPK",
        showQualificationWindowPPK = "showTournamentQualificationWindowPPK";

    /// <summary>
    /// A missing key reads as 1, so a result counts as not yet seen until its Hide method has run.
    /// </summary>
    public static bool ShowTournamentWindow() => Prefs.GetInt(showTournamentWindowPPK, 1) == 1;

    public static bool ShowQualificationWindow() => Prefs.GetInt(showQualificationWindowPPK, 1) == 1;

    public static void HideTournamentWindow() => Prefs.SetInt(showTournamentWindowPPK, 0);

    public static void HideQualificationWindow() => Prefs.SetInt(showQualificationWindowPPK, 0);

    public static void DeletePlayerPrefs()
    {
        Prefs.Delete(showTournamentWindowPPK);
        Prefs.Delete(showQualificationWindowPPK);
    }

    public static void ShowEntryConfirmationWindow(int tierId) =>
        MenuWindows.Get<TournamentFeeConfirmWindow>().ShowEntryConfirmationWindow(tierId);

    public static void ShowRetryConfirmationWindow(Action? onRetried = null)
    {
        // When the retry can't be paid for, the store popup opens instead and onRetried is never
        // passed on.
        if (CanAffordRetry)
            MenuWindows.Get<TournamentFeeConfirmWindow>().ShowRetryConfirmationWindow(onRetried);
        else
            StoreScreenManager.I.ShowStorePopup(GameGlobals.VirtualCurrency.GM, null, null);
    }

    public static void ShowGiveUpWindow() => MenuWindows.Get<TournamentGiveUpWindow>().ShowWindow();

    public static void ShowTournamentResultWindow() => MenuWindows.Get<TournamentResultWindow>().Show();

    public static void ShowRewardsWindow() => MenuWindows.Get<TournamentRewardsWindow>().Show(tier!);

    public static void ShowRulesWindow() => MenuWindows.Get<TournamentRulesWindow>().Show();
}
