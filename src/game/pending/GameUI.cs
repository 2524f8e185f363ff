namespace Veltrana.Game.Hud;

public sealed class GameUI : Component
{
    public static GameUI i
    {
        get => Live(field);
        set;
    } = null!;
    public GameManager gm = null!;
    public GameResult result = new();
    public TutorialGameUI tutorialGameUI = new();

    public Task Init() => Task.CompletedTask;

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

    public void CheckAndSetPuttPower(float power, float angle) { }

    public void GameOnPuttingBallUp(bool nonPlayer, float random) { }
}
