namespace Veltrana.Game.Match;

/// <summary>Why a shot is over. With none of the three, the ball came to rest or dropped.</summary>
/// <param name="Flop">The shot clock ran out.</param>
public readonly record struct ShotEnd(bool Flop = false, bool OutOfBounds = false, bool WaterHazard = false)
{
    public bool IsBallLost => OutOfBounds || WaterHazard;
}
