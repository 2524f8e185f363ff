/*
 * Describes one shot in plain fields, with one constructor for a shot that was played and another
 * for a penalty. Fields that a constructor does not take keep their default values, so a penalty
 * has a shotDistance of 0 and isPutt false.
 */
namespace Veltrana.Game.Core;

/// <summary>The outcome of one shot. Distances are in metres.</summary>
public sealed class ShotData
{
    public int shotNumber;
    public float shotDistance;

    /// <summary>-1 when the ball was holed.</summary>
    public float holeDistance;
    /// <summary>
    /// Is -1 on a shot rebuilt by LevelStateShotData.ToShotData, as the history does not carry it.
    /// </summary>
    public float accuracy;
    public bool isPerfect;
    public bool isPutt;
    public GROUND groundType;
    public bool inHole;
    public bool timedOut;
    public bool outOfBounds;
    public bool waterHazard;

    public ShotData() { }

    /// <summary>A shot that was played.</summary>
    public ShotData(
        int shotNumber,
        float shotDistance,
        float holeDistance,
        float accuracy,
        bool isPerfect,
        bool isPutt,
        GROUND groundType,
        bool inHole
    )
    {
        (this.shotNumber, this.shotDistance, this.accuracy) = (shotNumber, shotDistance, accuracy);
        (this.isPerfect, this.isPutt, this.groundType, this.inHole) = (isPerfect, isPutt, groundType, inHole);
        // The mark for a holed ball replaces whatever distance was passed in.
        this.holeDistance = inHole ? -1 : holeDistance.RoundTo(2);
    }

    /// <summary>A penalty: at least one of the three reasons must hold.</summary>
    public ShotData(
        int shotNumber,
        GROUND groundType,
        float holeDistance,
        bool timedOut,
        bool outOfBounds,
        bool waterHazard
    )
    {
        // Without a reason the error is logged and the constructor returns early: the object still
        // exists, with shotNumber 0 and no reason set.
        if (!timedOut && !outOfBounds && !waterHazard)
        {
            Log.Error("You should not be doing this!");
            return;
        }
        (this.shotNumber, this.groundType, this.holeDistance) = (shotNumber, groundType, holeDistance.RoundTo(2));
        (this.timedOut, this.outOfBounds, this.waterHazard) = (timedOut, outOfBounds, waterHazard);
    }
}
