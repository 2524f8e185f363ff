namespace Veltrana.Game.Match;

public sealed class TutorialGameManager : GameManager
{
    public override Task OnPlayersLoadedInitialization() => Task.CompletedTask;

    public override void StartGame() { }

    public void PlayShowOffAnimation() { }

    public void StartTutorialPhaseTwo() { }

    public void RestartTutorialPutting() { }

    protected override void OnWake() => I = this;
}
