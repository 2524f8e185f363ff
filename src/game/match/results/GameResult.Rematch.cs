/*
 * Handles the rematch offer, both players' wishes and the way out. Both wishes go through
 * ShowWish, where someoneRematchVisible tells the first from the second, which seals the
 * agreement. ResetRematch also clears the tour flags, so these must be set after it and before the
 * card is prepared.
 */
namespace Veltrana.Game.Match;

// Leaving, and agreeing to play again.
public partial class GameResult
{
    bool someoneRematchVisible,
        opponentLeft;
    CancellationTokenSource? botDeparture;

    bool LeavesTour => _hasNewTour || _descendedOneTour;

    public void PlayerOneWantsRematch() => ShowWish(animRematchP1, rematchTextP1);

    public void PlayerTwoWantsRematch() => ShowWish(animRematchP2, rematchTextP2);

    public void SecondPlayerExitedRoom()
    {
        if (LeavesTour)
            return;
        rematchTextP2.Text = LocalizationManager.GetString(LocalizationKeys.ICantPlayNow);
        animRematchP2.Show();
        opponentLeft = true;
        btnRematch.Enable(false);
        btnExit.Enable(true);
    }

    void ResetRematch()
    {
        // A farewell still pending from the last result would otherwise disable the rematch button
        // of the new one.
        botDeparture?.Cancel();
        animRematch.HideImmediate();
        animRematchP1.HideImmediate();
        animRematchP2.HideImmediate();
        btnRematch.Enable(true);
        someoneRematchVisible = opponentLeft = _hasNewTour = _descendedOneTour = LocksControls = false;
    }

    void OfferRematch()
    {
        var isPossible = X.i.isMultiplayer && PlayFabPlayerData.GetPlayerTour() > 0 && !_hasForfeit;
        if (isPossible && LeavesTour)
            X.i.PlayerExitedRoom();
        else if (isPossible)
            animRematch.Show();
        // Exit mirrors the rematch button: at -256 when that is shown at 256, and in the middle
        // when it stands alone.
        animExit.AnchoredX = animRematch.IsShown ? -animRematch.AnchoredX : 0;
    }

    void LetBotLeave()
    {
        if (X.i.isMultiplayer && X.i.mpAgainstBot && PlayFabPlayerData.GetPlayerTour() > 0 && !LeavesTour)
            After(Rng.Range(0.1f, 1.5f), SecondPlayerExitedRoom, (botDeparture = new()).Token).Forget();
    }

    void ShowWish(PopIn bubble, Label text)
    {
        // A wish that crosses the opponent's farewell is no agreement, and must not lock the way out.
        if (opponentLeft)
            return;
        text.Text = LocalizationManager.GetString(
            someoneRematchVisible ? LocalizationKeys.RematchAccepted : LocalizationKeys.IWantARematch
        );
        bubble.Show();
        if (someoneRematchVisible)
            btnExit.Enable(false);
        // Set only after the text is chosen, or the first wish would already read as accepted.
        someoneRematchVisible = true;
    }

    void OnExitClicked() => OnExitClickedAsync().Forget();

    async Task OnExitClickedAsync()
    {
        botDeparture?.Cancel();
        LocksControls = true;
        await Delay(0.05f);
        X.i.PlayerExitedRoom();
        X.i.LoadMainMenuScene().Forget();
    }

    void OnRematchClicked()
    {
        // Disabled first, since another click would add the same trophies and coins again.
        btnRematch.Enable(false);
        X.i.trophiesP1 += _p1TrophiesBackup;
        X.i.trophiesP2 += _p2TrophiesBackup;
        X.i.coinsFromPrevMatch += _p1CoinsBackup;
        GameManager.I.Rematch();
    }
}
