/*
 * Gives match code a single surface for the on-screen interface, covering shooting, putting,
 * timers, results, connection changes and emotes. OnWake publishes the instance through i, and the
 * child panels are created along with it. Plain updates return nothing, while the message popups
 * return a Tween and Init returns a Task, so that callers can order later work after them.
 */
namespace Veltrana.Game.Hud;

public sealed class GameUI : Component
{
    public static GameUI i
    {
        // Live is applied on reading, not on assignment, so go through i rather than keep a copy.
        get => Live(field);
        set;
    } = null!;
    /// <summary>
    /// Has no object until assigned, unlike the result and tutorial fields below it.
    /// </summary>
    public GameManager gm = null!;
    public GameResult result = new();
    public TutorialGameUI tutorialGameUI = new();

    /// <summary>
    /// The task is already complete, so awaiting it carries on without yielding.
    /// </summary>
    public Task Init() => Task.CompletedTask;

    /// <summary>
    /// The last GameUI to wake owns i, and code that runs earlier finds no instance from this one.
    /// </summary>
    protected override void OnWake() => i = this;

    public LongShootingAreaUI longShootingArea = new();
    public BallRotationPanel panelBallRotationEquip = new();
    public float CurrentTimerTime => 0;

    public void SetBallRotationPanel(bool canChange) { }

    public void UpdateAdditionalLevelInfo(Ball ball, Tee tee) { }

    public void UpdateIronClubNumber(int n) { }

    public void UpdateClubInfo() { }

    public void ShowBottomPanel(bool show) { }

    public void CheckAndSetShotPower(float power) { }

    public void GameOnLongShootUp(bool nonPlayer, float angle) { }

    public void ShowAndHideShotAccuracy(string text) { }

    public void ShowShootingUI(bool show, float delay) { }

    /// <summary>
    /// Putting reports an angle together with its power, where CheckAndSetShotPower takes the power
    /// alone.
    /// </summary>
    public void CheckAndSetPuttPower(float power, float angle) { }

    public void GameOnPuttingBallUp(bool nonPlayer, float random) { }

    /// <summary>
    /// A plain delegate field, not an event: assigning with = drops handlers added earlier. It is
    /// null until set, so invoke it with a null check.
    /// </summary>
    public Action? _onTimeOut;

    public void GameOnPuttingBallDownNonPlayer() { }

    public void ShowGreenShootingUI(bool show, float delay) { }

    public void HidePlayerTimer() { }

    public void ShowFlagDistance(bool show, bool hideImmediate, float delay) { }

    public void DisableLongShotButton() { }

    public void ShowClubInfo(bool show, float delay) { }

    public void ShowSecondPlayer(bool show, float delay, bool immediate) { }

    public void ShowWholeGameUiImmediately() { }

    public void UpdatePlayersShotNo(int p1, int p2) { }

    public void SetLevelWind(float angle, float speed) { }

    public void SetAdditionalLevelInfo() { }

    public void StopEveryUiCheck() { }

    public void ResetShootingParams() { }

    public void HideGameUiOnShotStart() { }

    public void ShowPlayerTimer() { }

    public void ShowGameUiAfterShotStart() { }

    public void HideBallRotationPanel() { }

    public void GameHideEmojiPanel() { }

    public void HideGameUiOnTimeOut() { }

    public void StopTimer() { }

    public void StopUiUpdateOnResult() { }

    public void ShowGameUI(bool show) { }

    public void SetLevelAndPlayersInfo() { }

    /// <summary>
    /// The server result may be null, so a caller can show the panel with the client's result
    /// alone.
    /// </summary>
    public void ShowResultPanel(GameResultClient result, GameResultServer? server, bool hasDisconnect) { }

    /// <summary>
    /// Takes the same arguments as ShowResultPanel, so calling the wrong one of the two still
    /// compiles.
    /// </summary>
    public void ShowShootoutResultPanel(GameResultClient result, GameResultServer? server, bool hasDisconnect) { }

    public void SetWholeGameUiOnTutorial() { }

    public void TimeOutExternal() { }

    public void GameOnPuttingTimeout() { }

    public void OpponentDisconnected() { }

    public void OpponentDisconnectTimeout() { }

    public void OpponentStartedReconnect() { }

    public void OpponentReconnected() { }

    public void LocalPlayerDisconnected() { }

    public void LocalPlayerReconnected() { }

    public void LocalPlayerDidntReconnectInTime() { }

    public void LocalPlayerFinishedReconnecting(bool silent) { }

    public void LocalPlayerFinishedReconnectingOnTransition() { }

    /// <summary>
    /// Like the popups after it, this returns a Tween the caller can sequence with, rather than
    /// taking a completion callback.
    /// </summary>
    public Tween ShowPlayerNamePopup(int msg) => Tween.Sequence(null);

    public Tween ShowPreShootMessage(int msg) => Tween.Sequence(null);

    public Tween HidePlayerNamePopup() => Tween.Sequence(null);

    public Tween ShowAndHideHoleScore(int score) => Tween.Sequence(null);

    public Tween ShowAndHideWaterHazard(float distance) => Tween.Sequence(null);

    public Tween ShowAndHideOutOfBounds(float distance) => Tween.Sequence(null);

    public Tween ShowAndHideOutOfTime(float distance) => Tween.Sequence(null);

    public Tween ShowAndHideGroundAndDistance(GROUND ground, float distance, string format) => Tween.Sequence(null);

    /// <summary>
    /// Networked emotes come in as plain integers, while the local send takes an EmoteId and a sex.
    /// </summary>
    public void GamePlayNetworkedEmoji(int type) { }

    public void GamePlayNetworkedTextEmoji(int id) { }

    public void GameOnAimShootNetworked() { }

    public void GameOnBallRotationNetworked() { }
 public void GameOnBallRotationClicked() { }
 public void GameOnEmojiSendClicked(EmoteId id, GameGlobals.Sex sex) { }
 public void GameOnTextEmojiSendClicked(int id) { }

    public void ExternalOnBallRotationShow(bool show) { }
}
