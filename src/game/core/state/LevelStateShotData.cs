namespace Veltrana.Game.Core;

/// <summary>One shot of a hole's history. The fields after the mode are filled when the ball has stopped.</summary>
public sealed class LevelStateShotData : LevelStateData
{
    /// <summary>The shooter's backend id, or "AI".</summary>
    public string playerId;
    public int shotNumber;
    public bool isPutt;
    public Vector3 startPosition;

    /// <summary>The ball's id and the tee's.</summary>
    public int[] basketData;

    /// <summary>The wind's speed, angle and id.</summary>
    public float[] windData;
    public GameMode gameMode;
    public Vector3 endPosition;
    public float shotDistance,
        holeDistance;
    public bool perfectShot,
        timedOut,
        outOfBounds,
        waterHazard,
        holed;

    public LevelStateShotData(
        string playerId,
        int shotNo,
        bool isPutt,
        Vector3 startPos,
        int[] basketData,
        float[] windData,
        GameMode mode
    )
        : base(LevelStateType.ShotData)
    {
        (this.playerId, shotNumber, this.isPutt, startPosition) = (playerId, shotNo, isPutt, startPos);
        (this.basketData, this.windData, gameMode) = (basketData, windData, mode);
    }

    public LevelStateShotData(byte[] bytes)
        : base(LevelStateType.ShotData)
    {
        var reader = StartReading(bytes);
        playerId = reader.Text();
        shotNumber = reader.Int();
        startPosition = reader.Vector();
        basketData = [reader.Int(), reader.Int()];
        windData = [reader.Float(), reader.Float(), reader.Float()];
        gameMode = reader.Enum<GameMode>();
        endPosition = reader.Vector();
        shotDistance = reader.Float();
        holeDistance = reader.Float();
        var flags = reader.Byte();
        (perfectShot, timedOut, outOfBounds) = (flags.GetBit(0), flags.GetBit(1), flags.GetBit(2));
        (waterHazard, isPutt, holed) = (flags.GetBit(3), flags.GetBit(4), flags.GetBit(5));
        reader.End();
    }

    public bool IsLost => timedOut || outOfBounds || waterHazard;

    /// <summary>The ball has stopped and its end is written. A ball that came to rest never lies exactly on the origin.</summary>
    public bool HasEnded => IsLost || holed || endPosition != Vector3.Zero;

    /// <summary>As the golfer's own history has it, except for the accuracy, which does not travel.</summary>
    public ShotData ToShotData(GROUND ground) =>
        IsLost
            ? new(shotNumber, ground, holeDistance, timedOut, outOfBounds, waterHazard)
            : new(shotNumber, shotDistance, holeDistance, accuracy: -1, perfectShot, isPutt, ground, holed);

    public override byte[] ToByteArray() =>
        StartWriting()
            .Text(playerId)
            .Int(shotNumber)
            .Floats(startPosition.X, startPosition.Y, startPosition.Z)
            .Int(basketData[0])
            .Int(basketData[1])
            .Floats(windData[0], windData[1], windData[2])
            .Int((int)gameMode)
            .Floats(endPosition.X, endPosition.Y, endPosition.Z)
            .Floats(shotDistance, holeDistance)
            .Flags(perfectShot, timedOut, outOfBounds, waterHazard, isPutt, holed)
            .ToArray();
}
