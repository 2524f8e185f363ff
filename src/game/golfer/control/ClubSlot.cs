namespace Veltrana.Game.Golfer;

/// <summary>
/// One of the three clubs that a golfer previews at once, with the power and the spin chosen for it. Spins are written
/// as shares from -1 to 1 and kept scaled by the club's own range.
/// </summary>
public sealed class ClubSlot
{
    public Club? club;
    public float power;

    /// <summary>Positive to the right.</summary>
    public float horizontalSpin;

    /// <summary>Positive for backspin, the opposite of the spin panel's y.</summary>
    public float verticalSpin;

    /// <summary>Degrees of yaw that bring a side-spinning ball back onto the aim line.</summary>
    public float spinAngleThing;

    public bool IsEmpty => club is null;

    public void SetSideSpin(float share) => horizontalSpin = share * (club?.sideSpinRange ?? 0);

    public void SetBackSpin(float share) => verticalSpin = share * (club?.backSpinRange ?? 0);

    public float BackSpinShare => club is { backSpinRange: > 0 } held ? verticalSpin / held.backSpinRange : 0;

    /// <summary>An iron's spin follows its power; every other club has one of its own.</summary>
    public float OwnSpin => club is { clubType: CLUB.IRON } irons ? irons.GetIronSpin(power) : club?.defaultSpin ?? 0;

    public void ClearSpins() => (horizontalSpin, verticalSpin, spinAngleThing) = (0, 0, 0);

    public void CopyFrom(ClubSlot other) =>
        (club, power, horizontalSpin, verticalSpin, spinAngleThing) = (
            other.club,
            other.power,
            other.horizontalSpin,
            other.verticalSpin,
            other.spinAngleThing
        );
}
