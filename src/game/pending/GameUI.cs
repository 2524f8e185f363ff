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

    public BallRotationPanel ballRotationPanel = null!;
}
