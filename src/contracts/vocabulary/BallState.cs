namespace Veltrana.Contracts;

/// <summary>Whether the ball is computing its shot or playing it back.</summary>
public enum BallState
{
    NONE,
    CALCULATING,
    SIMULATING,
}
