namespace Veltrana.Game.Core;

/// <summary>One phase of a shot (flight, roll or putt) as packed samples. Peers and stored replays share this form.</summary>
public sealed class BallFlightData
{
    /// <summary>The values of <see cref="hitThings"/>.</summary>
    public const ushort GroundHit = 0,
        WaterHit = 1,
        SlowZoneEntered = 2,
        SlowZoneLeft = 3;

    public List<ushort> times = null!;
    public List<ulong> compressedX = null!;
    public List<ulong> compressedY = null!;
    public List<ulong> compressedZ = null!;

    /// <summary>The contacts of a flight; a thinned roll or putt has neither list.</summary>
    public List<ushort>? hitTimes;
    public List<ushort>? hitThings;

    /// <summary>A record with no lists. To record into one, use <see cref="CreateEmpty"/>.</summary>
    public BallFlightData() { }

    public BallFlightData(BallFlightData? orig)
    {
        if (orig == null)
            return;
        times = [.. orig.times ?? []];
        compressedX = [.. orig.compressedX ?? []];
        compressedY = [.. orig.compressedY ?? []];
        compressedZ = [.. orig.compressedZ ?? []];
        hitTimes = [.. orig.hitTimes ?? []];
        hitThings = [.. orig.hitThings ?? []];
    }

    internal bool IsConsistent =>
        compressedX.Count == times.Count
        && compressedY.Count == times.Count
        && compressedZ.Count == times.Count
        && (hitTimes?.Count ?? 0) == (hitThings?.Count ?? 0);

    public static BallFlightData CreateEmpty() => new(new BallFlightData());

    public void AddSample(float seconds, Vector3 position, Vector3 rotation)
    {
        times.Add(Helpers.CompressFloat(seconds));
        compressedX.Add(Helpers.EncodeFloats(position.X, rotation.X));
        compressedY.Add(Helpers.EncodeFloats(position.Y, rotation.Y));
        compressedZ.Add(Helpers.EncodeFloats(position.Z, rotation.Z));
    }

    public void AddHit(float seconds, ushort thing)
    {
        (hitTimes ??= []).Add(Helpers.CompressFloat(seconds));
        (hitThings ??= []).Add(thing);
    }

    public (float Seconds, Vector3 Position, Vector3 Rotation) GetSample(int index)
    {
        var x = Helpers.DecodeFloats(compressedX[index]);
        var y = Helpers.DecodeFloats(compressedY[index]);
        var z = Helpers.DecodeFloats(compressedZ[index]);
        return (
            Helpers.DecompressFloat(times[index]),
            new(x.Position, y.Position, z.Position),
            new(x.Rotation, y.Rotation, z.Rotation)
        );
    }
}
