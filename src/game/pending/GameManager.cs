/*
 * Base of the match managers. The one that wakes publishes itself through I, which the rest of the
 * match reads.
 */
namespace Veltrana.Game.Match;

public abstract class GameManager : Component
{
    public static GameManager I
    {
        // Live runs on every read, so a privately kept copy skips that step.
        get => Live(field);
        set;
    } = null!;
    public bool playersLoadedScene;
    public bool OpponentDisconnected => false;

    public Task OnPlayersLoadedInitialization() => Task.CompletedTask;

    public void StartGame() { }

    /// <summary>
    /// A manager waking later replaces the earlier one.
    /// </summary>
    protected override void OnWake() => I = this;
}
