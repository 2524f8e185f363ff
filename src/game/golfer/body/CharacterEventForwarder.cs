namespace Veltrana.Game.Golfer;

/// <summary>Tells the golfer of the moments of a stroke that its animation marks.</summary>
public sealed class CharacterEventForwarder(PlayerController player, Animator animator) : Component
{
    public void BallHit() => player.ExternalShootEvent();

    public void Stop() => player.PauseAnimator();

    protected override void OnAttach() => animator.EventRaised += Forward;

    void Forward(string name)
    {
        if (name == GolferMoves.BallHit)
            BallHit();
        else if (name == GolferMoves.Stop)
            Stop();
    }
}
