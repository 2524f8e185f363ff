namespace Veltrana.Game.Flight;

/// <summary>A record of a flight, a roll or a putt, as smooth curves to play it back along.</summary>
public sealed class RecordedPath
{
    readonly Curve xPosSim = new(),
        yPosSim = new(),
        zPosSim = new();
    readonly Curve xRotSim = new(),
        yRotSim = new(),
        zRotSim = new();

    public RecordedPath(BallFlightData record)
    {
        for (var i = 0; i < record.times.Count; i++)
        {
            var (time, position, rotation) = record.GetSample(i);
            xPosSim.AddKey(time, position.X);
            yPosSim.AddKey(time, position.Y);
            zPosSim.AddKey(time, position.Z);
            xRotSim.AddKey(time, rotation.X);
            yRotSim.AddKey(time, rotation.Y);
            zRotSim.AddKey(time, rotation.Z);
        }

        hitTimes = [.. (record.hitTimes ?? []).Select(Helpers.DecompressFloat)];
        hitWhats = [.. record.hitThings ?? []];
        for (var key = 1; key < yPosSim.Length - 1; key++)
            if (IsBounceAt(yPosSim[key].Time))
                Sharpen(key);
    }

    public List<float> hitTimes { get; }
    public List<ushort> hitWhats { get; }

    /// <summary>Seconds.</summary>
    public float Length => xPosSim[xPosSim.Length - 1].Time;

    public Vector3 PositionAt(float time) =>
        new(xPosSim.Evaluate(time), yPosSim.Evaluate(time), zPosSim.Evaluate(time));

    /// <summary>In a flight, how far the ball turns in one fixed step.</summary>
    public Quaternion TurnAt(float time) =>
        Quaternion.Euler(xRotSim.Evaluate(time), yRotSim.Evaluate(time), zRotSim.Evaluate(time));

    /// <summary>In a roll or a putt, how the ball lies. Angles wrap round, so whole rotations are blended.</summary>
    public Quaternion OrientationAt(float time)
    {
        var next = 0;
        while (next < xRotSim.Length - 1 && xRotSim[next].Time < time)
            next++;
        var (from, to) = (xRotSim[Math.Max(0, next - 1)].Time, xRotSim[next].Time);
        return Quaternion.Lerp(TurnAt(from), TurnAt(to), Maths.InverseLerp(from, to, time));
    }

    bool IsBounceAt(float time)
    {
        for (var i = 0; i < hitTimes.Count; i++)
            if (hitTimes[i] == time && hitWhats[i] == BallFlightData.GroundHit)
                return true;
        return false;
    }

    /// <summary>Runs the height straight into a contact and straight out of it, where a smooth curve would round it.</summary>
    void Sharpen(int key)
    {
        var (before, contact, after) = (yPosSim[key - 1], yPosSim[key], yPosSim[key + 1]);
        var falling = (contact.Value - before.Value) / (contact.Time - before.Time);
        var rising = (after.Value - contact.Value) / (after.Time - contact.Time);
        yPosSim.MoveKey(key - 1, before with { OutTangent = falling });
        yPosSim.MoveKey(key, contact with { InTangent = falling, OutTangent = rising });
        yPosSim.MoveKey(key + 1, after with { InTangent = rising });
    }
}
