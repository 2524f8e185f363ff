/*
 * Opens the matchmaking screen for each kind of match and raises the signals whose listeners do
 * the actual matching. Classic and tutorial searches share Search, which shows the screen, runs
 * its avatar animation and holds the token source that the cancel methods use. The other modes
 * only prepare and show the screen. Errors close the screen first and then choose between a
 * restart message and one the player can continue from.
 */
namespace Veltrana.Game.Shell;

public sealed partial class SceneController
{
    /// <summary>
    /// Static, so listeners can subscribe without a controller at hand, and their subscriptions do
    /// not go away with one.
    /// </summary>
    public static readonly Signal onTutorialLevelStart = new(),
        onClassicMatchmakingStart = new(),
        onClassicMatchmakingCancel = new();
    public static readonly Signal onTournamentMatchmakingStart = new(),
        onRematchInitiated = new();

    /// <summary>The room's id, what to do if it still exists, and what to do if it does not.</summary>
    public static readonly Signal<string, Action, Action> onReconnectStart = new();

    /// <summary>Carries what to do once the bot's room is ready.</summary>
    public static readonly Signal<Action> onOfflineMatchmakingWithBot = new();

    /// <summary>
    /// Belongs to the newest search and is null when that one has ended, so cancelling then does
    /// nothing.
    /// </summary>
    CancellationTokenSource? cancellationTokenSource;

    public void OnPlayClicked()
    {
        // Removes the manager of a previous match before a new search begins.
        GameManager.I?.Node.DestroyNow();
        // Tour 0 leads to the tutorial match, any other tour to the classic search.
        if (PlayFabPlayerData.GetPlayerTour() == 0)
            ShowTutorialMatchmakingScreen(disableCancelButton: false);
        else
        {
            // A search that finds the room service disconnected, as after a lost room, connects and then searches;
            // if it cannot, the matchmaking error says so.
            if (!PhotonController.CheckIfConnected())
                Log.Net("The real-time service is not connected, connecting before the search");
            ShowClassicMatchmakingScreen();
        }
    }

    public void ShowClassicMatchmakingScreen() =>
        Search(onClassicMatchmakingStart, disableCancelButton: false, () => Log.State("MM classic was cancelled"))
            .Forget();

    public void ShowTutorialMatchmakingScreen(bool disableCancelButton) =>
        Search(onTutorialLevelStart, disableCancelButton, () => Log.Message("MM tutorial was cancelled")).Forget();

    /// <summary>
    /// Stops only the screen's avatar work through the token; OnMatchmakingCancelClicked also
    /// raises the signal that tells listeners of the cancel.
    /// </summary>
    public void CancelClassicMatchmaking() => cancellationTokenSource?.Cancel();

    public void CancelTutorialMatchmaking() => cancellationTokenSource?.Cancel();

    public void OnMatchmakingCancelClicked()
    {
        // Only these two modes run through Search and have something to cancel here. The screen is
        // hidden whatever the mode.
        if (PhotonController.connecting is CONNECTING_TO.TUTORIAL or CONNECTING_TO.CLASSIC)
        {
            cancellationTokenSource?.Cancel();
            onClassicMatchmakingCancel.Raise();
        }
        matchmakingScreen.SetActive(false);
    }

    public void ShowTournamentMatchmakingScreen()
    {
        onTournamentMatchmakingStart.Raise();
        // The request that has just gone out opens the hole on the server, where leaving it costs strokes.
        matchmakingScreen.PrepareTournamentMatchmaking(disableCancelBtn: true);
        matchmakingScreen.SetActive(true);
    }

    public void ShowTournamentMatchmakingFromResult() => ShowTournamentMatchmakingScreen();

    public void ShowOfflineMatchmakingScreen()
    {
        matchmakingScreen.PrepareOfflineWindow();
        matchmakingScreen.SetActive(true);
    }

    public void ShowRematchMatchmakingScreen()
    {
        matchmakingScreen.PrepareRematchMatchmaking();
        matchmakingScreen.SetActive(true);
        matchmakingScreen.HideCancelButton();
    }

    public void InitiateRematch() => onRematchInitiated.Raise();

    /// <summary>
    /// The screen is not shown at once: the listener looks up the room and runs one of the two
    /// callbacks, and only the first opens the screen.
    /// </summary>
    public void ShowReconnectMatchmakingScreen(string roomId, Action onRoomDoesNotExist) =>
        onReconnectStart.Raise(
            roomId,
            () =>
            {
                matchmakingScreen.SetActive(true);
                matchmakingScreen.PrepareClassicMatchmaking(false);
                matchmakingScreen.HideCancelButton();
            },
            onRoomDoesNotExist
        );

    public void ShowDrawScreen()
    {
        matchmakingScreen.SetActive(true);
        matchmakingScreen.PrepareAndShowDrawScreen();
    }

    public void MatchmakingFinished() => matchmakingScreen.HideCancelButton();

    /// <summary>Fades the matchmaking screen away; await it or let it run.</summary>
    public Task HideMatchmakingScreenExternal()
    {
        // The screen is switched off by the callback given to the fade, and the returned task ends
        // when the routine is done.
        var fade = StartRoutine(matchmakingScreen.FadeOutCamera(() => matchmakingScreen.SetActive(false)));
        return Until(() => fade.IsDone);
    }

    async Task Search(Signal start, bool disableCancelButton, Action logCancelled)
    {
        // Disposed when the method ends, after the finally block has cleared the field, so a late
        // cancel does not reach a disposed source.
        using var search = cancellationTokenSource = new CancellationTokenSource();
        try
        {
            start.Raise();
            matchmakingScreen.PrepareClassicMatchmaking(disableCancelButton);
            matchmakingScreen.SetActive(true);
            await matchmakingScreen.LoadAvatarSpritesAsync(search.Token);
            await matchmakingScreen.StartAvatarImagesAnimAsync(search.Token);
        }
        catch (OperationCanceledException)
        {
            // A cancel is a normal end and is only logged; other exceptions pass on to the caller.
            logCancelled();
        }
        finally
        {
            // A newer search may have put its own source in the field. If A ends after B has
            // started, the field holds B's source and must stay, or B could no longer be
            // cancelled.
            if (cancellationTokenSource == search)
                cancellationTokenSource = null;
        }
    }

    void OnMatchmakingError(bool whileRejoining)
    {
        // Closes the screen before a message is shown, and cancels the search if one of the two
        // cancellable modes is connecting.
        OnMatchmakingCancelClicked();
        // Rejoining is tested first, as it has its own title wherever the player is. A failed
        // classic search from the menu, outside the first tutorial game, passes both tests and
        // gets the window with a Continue button.
        if (whileRejoining)
            ShowRestartMessage(
                Text(LocalizationKeys.ReconnectError) + "!",
                LocalizationKeys.ThereWasErrorGettingToYourMatchPleaseTryAgain
            );
        else if (!isInMenu || X.i.isFirstTutorialGame)
            // There is no menu behind the message to go on in.
            ShowRestartMessage(
                Text(LocalizationKeys.MatchmakingError) + "!",
                LocalizationKeys.ThereWasErrorInMatchmakingPleaseTryAgain
            );
        else
            MessageWindow.I.Show(
                Text(LocalizationKeys.MatchmakingError) + "!",
                Text(LocalizationKeys.ThereWasErrorInMatchmakingPleaseTryAgain),
                Text(LocalizationKeys.Continue).Capitalize()
            );
    }
}
