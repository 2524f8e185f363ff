/*
 * Takes the player through a connection problem on a shaded panel, from the first notice to a
 * recovery or a restart. The methods that open the popup pass their texts to Show, which resets
 * the spinner and the button and plays both animations; later events rewrite the texts in place,
 * and Close hides everything. The countdown flag and the postponed call are shared state, which
 * most openers and Close clear so that one problem does not leak into the next.
 */
using static Veltrana.Game.Core.LocalizationKeys;

namespace Veltrana.Game.Hud;

/// <summary>Covers the match while either player's connection is down, and offers a restart when ours stays down.</summary>
public sealed partial class NetworkProblemPopup : View
{
    const float OpponentWaitSeconds = 30;

    /// <summary>The least sizes: a language whose texts need more room makes the popup taller.</summary>
    static readonly Vector2 OpponentLostSize = new(963, 465),
        ConnectionLostSize = new(963, 615);

    CustomAnimation animBackgroundPanel = null!,
        animPopupPanel = null!;
    bool UPDATE_TIME,
        _isQuitting;
    float _t;
    /// <summary>
    /// Holds an OpponentJoinedRoom call that came while the panel was not visible, until the next
    /// Show takes it.
    /// </summary>
    Action? _reconnectingBeforePanelVisible;

    public bool IsVisible => animPopupPanel.visible;

    public void Init()
    {
        (UPDATE_TIME, _reconnectingBeforePanelVisible) = (false, null);
        animBackgroundPanel.HideImmediate();
        animPopupPanel.HideImmediate();
    }

    /// <summary>
    /// Sets _t before Countdown reads it, so the first text already says 30. The postponed call is
    /// left alone here, so that a join that came first is replayed once the panel is up.
    /// </summary>
    public void PrepareAndShowOpponentProblem()
    {
        (_t, UPDATE_TIME) = (OpponentWaitSeconds, true);
        Show(Text(LocalizationKeys.OpponentDisconnected), Countdown(), spins: false, OpponentLostSize);
    }

    public void KillOpponentDisconnectTimeCheck() => UPDATE_TIME = false;

    public void OpponentJoinedRoom()
    {
        // A text written now would be replaced by the next Show, so the whole call is kept for
        // later.
        if (!IsVisible)
        {
            _reconnectingBeforePanelVisible = OpponentJoinedRoom;
            return;
        }
        UPDATE_TIME = false;
        txtSupportText.Text = $"{Text(OpponentReturned).Capitalize()},\n{Text(EstablishingConnection).ToLower()}.";
    }

    public void OpponentReconnected() => Close();

    public void PrepareAndShowYourConnectionLoss()
    {
        if (ReloadController.RELOADING_GAME || _isQuitting)
            return;
        (UPDATE_TIME, _reconnectingBeforePanelVisible) = (false, null);
        Show(
            Text(ConnectionLost),
            $"{Text(ConnectionLostBecauseOf)}\n\n{Text(TryingToReconnect)}",
            spins: true,
            ConnectionLostSize
        );
    }

    public void YouReconnected()
    {
        UPDATE_TIME = false;
        (txtMainText.Text, txtSupportText.Text) = (
            Text(ConnectionLost),
            "Successfully reconnected.\nSynchronizing data."
        );
    }

    public void YouFullyReconnected() => Close();

    public void YourReconnectingFailed()
    {
        // Failure only changes a panel that is already up; it does not open one.
        if (!IsVisible)
            return;
        txtMainText.Text = Text(ReconnectFailed);
        txtSupportText.Text = $"{Text(ReconnectAttemptsFailed)}\n{Text(PleaseCheckYourNetworkAndRestartTheGame)}";
        (trTryingToReconnect.Visible, btnContinue.Visible) = (false, true);
        // OnTryAgainClicked leaves the button disabled, so it is enabled again whenever it is
        // offered.
        btnContinue.Enable(true);
    }

    /// <summary>The server closed the room with no other to take it: its reason, and the restart.</summary>
    public void ShowRoomClosed(string reason)
    {
        (UPDATE_TIME, _reconnectingBeforePanelVisible) = (false, null);
        Show(Text(ConnectionLost), reason, spins: false, ConnectionLostSize);
        btnContinue.Visible = true;
        btnContinue.Enable(true);
    }

    protected override void OnWake() => App.OnQuit.Add(() => _isQuitting = true);

    protected override void OnUpdate()
    {
        if (!UPDATE_TIME)
            return;
        // The clamp makes the last tick land on 0: with 0.01 left and a delta of 0.02, _t becomes
        // 0, the text shows zero and the flag drops. The popup itself stays open.
        _t = MathF.Max(0, _t - Time.Delta);
        (txtSupportText.Text, UPDATE_TIME) = (Countdown(), _t > 0);
    }

    static string Text(string key) => LocalizationManager.GetString(key);

    /// <summary>
    /// F0 rounds to whole seconds, so 29.6 reads as 30 and 0.4 as 0.
    /// </summary>
    string Countdown() => LocalizationManager.Format(TryingToReconnectPleaseWaitXSeconds, $"{_t:F0}");

    void Show(string title, string explanation, bool spins, Vector2 size)
    {
        trPopupPanel.Width(size.X).Min(height: size.Y);
        (txtMainText.Text, txtSupportText.Text) = (title, explanation);
        (trTryingToReconnect.Visible, btnContinue.Visible) = (spins, false);
        // Takes and clears the postponed call in one step, so it runs for this showing only. A
        // null also removes a callback left by an earlier one.
        animPopupPanel.onShowAnimationEnd = Interlocked.Exchange(ref _reconnectingBeforePanelVisible, null);
        animBackgroundPanel.Show();
        animPopupPanel.Show();
    }

    void Close()
    {
        (UPDATE_TIME, _reconnectingBeforePanelVisible) = (false, null);
        animBackgroundPanel.Hide();
        animPopupPanel.Hide();
    }

    void OnTryAgainClicked()
    {
        btnContinue.Enable(false);
        ReloadController.ReloadGame();
    }
}
