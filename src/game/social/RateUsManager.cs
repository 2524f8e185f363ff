/*
 * Decides whether a rating prompt is due and stores the player's answer. Set checks the win streak
 * and IsDue before it opens the window; both of the window's ways out go through Answer, which
 * reports, saves and closes. The saved state then steers the next IsDue.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Asks for a rating while the player is winning, and again some wins after a refusal.</summary>
public sealed partial class RateUsManager : Component
{
    public enum RateUsProperty
    {
        State,
        NoThanksWins,
        LaterWins,
    }

    public enum RateUsState
    {
        Never,
        Rated,
        Later,
        NoThanks,
    }

    const int RatedResponse = 2,
        DeclinedResponse = 3;

    Window? window;

    public RateUsManager() => I = this;

    public static RateUsManager I
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>The menu's other pop-ups hold back while this one is up.</summary>
    public static bool isPopupActive => I?.window?.IsOpen == true;

    public void Set()
    {
        if (PlayFabPlayerData.GetStatistic(Statistic.WinStreak) > 0 && IsDue())
            (window = UIManager.I.windowsCvs.Add(BuildWindow())).OpenByItself();
        Log.UI("Rate us window set");
    }

    /// <summary>
    /// Without an answer yet, two tutorial steps must be done; after a later or a refusal, enough
    /// wins must follow. Rated falls to the last case, so it is not asked again.
    /// </summary>
    static bool IsDue() =>
        PlayFabPlayerData.GetRateUsState() switch
        {
            RateUsState.Never => HasPassed(TutorialMenuManager.TutorialProgress.PinRoad)
                && HasPassed(TutorialMenuManager.TutorialProgress.Secure),
            RateUsState.Later => WinsSince(RateUsProperty.LaterWins) >= PlayFabGameData.gameData.rateUsLaterWins,
            RateUsState.NoThanks => WinsSince(RateUsProperty.NoThanksWins)
                >= PlayFabGameData.gameData.rateUsNoThanksWins,
            _ => false,
        };

    static bool HasPassed(TutorialMenuManager.TutorialProgress guide) =>
        PlayFabPlayerData.GetTutorialProgress(guide) > 0;

    /// <summary>
    /// With 20 games won and a stored 12 the result is 8, which is due at a limit of 8 or less.
    /// </summary>
    static int WinsSince(RateUsProperty answer) =>
        PlayFabPlayerData.GetStatistic(Statistic.GamesWon) - PlayFabPlayerData.GetRateUsProperty(answer);

    void OnRateNowBtnClick()
    {
        // The answer is saved and the window closed before the review request, whose outcome is
        // not waited for.
        Answer(RatedResponse, RateUsProperty.State, RateUsState.Rated);
        Device.AskForReview().Forget();
    }

    void Answer(int response, RateUsProperty property, RateUsState state)
    {
        // Once the window has closed, a further call would report and save a second answer.
        if (!isPopupActive)
            return;
        Analytics.RatePopup(response);
        PlayFabPlayerData.SetRateUsState(property, state);
        window!.Close();
    }
}
