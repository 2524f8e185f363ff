/*
 * Packs shot samples into integers and thins a recorded flight, roll or putt to fewer of them.
 * Each Trim method chooses the indices to keep, and CopySamples builds a new record from the
 * packed values as they stand, so thinning adds no rounding. Null or empty data is logged and
 * handed back as it came.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrana.Game.Core;

public static partial class Helpers
{
    // The base is 2^24 - 1, not 2^24. Every peer and every stored replay depends on it.
    const long PairBase = 16777215;
    /// <summary>
    /// The middle of the digits 0 to 16777214, so that negative values pack without a sign: -1.5
    /// becomes 8373607 and 0 becomes 8388607.
    /// </summary>
    const int PairOffset = 8388607;
    const float PairScale = 10000;
    const int RollStride = 2;
    const int PuttStride = 4;

    /// <summary>
    /// Whole milliseconds; a negative time becomes 0, and one past 65.535 seconds stays at 65535.
    /// </summary>
    public static ushort CompressFloat(float seconds) =>
        (ushort)Math.Clamp((int)MathF.Round(seconds * 1000), 0, ushort.MaxValue);

    public static float DecompressFloat(ushort milliseconds) => milliseconds / 1000f;

    /// <summary>Packs two values, each within ±838.86, to a ten-thousandth.</summary>
    public static ulong EncodeFloats(float position, float rotation) =>
        (ulong)(Pack(position) + Pack(rotation) * PairBase);

    public static (float Position, float Rotation) DecodeFloats(ulong pair) =>
        (Unpack(pair % PairBase), Unpack(pair / PairBase));

    /// <summary>Cuts a flight into arcs at its bounces, and keeps of each its start, its top and a share of the rest.</summary>
    [return: NotNullIfNotNull(nameof(flight))]
    public static BallFlightData? TrimFlightData(BallFlightData? flight)
    {
        if (!HasSamples(flight, "Flight"))
            return flight;

        List<int> kept = [];
        var (start, firstForApex) = (0, 0);
        foreach (var bounce in BounceSamples(flight))
        {
            // The bounce's sample may be this arc's apex, but the next KeepArc adds it, as its
            // start. The next apex search begins one sample later, so the bounce cannot be taken
            // for that arc's top.
            KeepArc(kept, start, bounce, Apex(flight, firstForApex, bounce + 1), longArcStride: 5);
            (start, firstForApex) = (bounce, bounce + 1);
        }
        KeepArc(kept, start, flight.times.Count, Apex(flight, firstForApex, flight.times.Count), longArcStride: 6);

        var trimmed = CopySamples(flight, kept);
        // Hits are copied whole, even those whose own sample was thinned out.
        trimmed.hitTimes = [.. flight.hitTimes ?? []];
        trimmed.hitThings = [.. flight.hitThings ?? []];
        return trimmed;
    }

    [return: NotNullIfNotNull(nameof(roll))]
    public static BallFlightData? TrimRollData(BallFlightData? roll) =>
        HasSamples(roll, "Roll") ? KeepEvery(RollStride, roll) : roll;

    [return: NotNullIfNotNull(nameof(putt))]
    public static BallFlightData? TrimPuttData(BallFlightData? putt) =>
        HasSamples(putt, "Putt") ? KeepEvery(PuttStride, putt) : putt;

    static long Pack(float value) => (long)(int)MathF.Round(value * PairScale) + PairOffset;

    /// <summary>
    /// A digit below 2^24 fits a float exactly, so only the division rounds.
    /// </summary>
    static float Unpack(ulong digit) => ((float)digit - PairOffset) / PairScale;

    static bool HasSamples([NotNullWhen(true)] BallFlightData? data, string phase)
    {
        if (data?.times is { Count: > 0 })
            return true;
        Log.Error($"{phase} data is empty!");
        return false;
    }

    static IEnumerable<int> BounceSamples(BallFlightData flight)
    {
        var sample = -1;
        foreach (var (time, thing) in (flight.hitTimes ?? []).Zip(flight.hitThings ?? []))
        {
            if (thing != BallFlightData.GroundHit)
                continue;
            // Hits and samples are matched by equal packed times, searching onward from the last
            // bounce. The first ground hit without a match ends the search, and the rest of the
            // flight counts as one arc.
            sample = flight.times.IndexOf(time, sample + 1);
            if (sample < 0)
                yield break;
            yield return sample;
        }
    }

    /// <summary>
    /// The index of the highest sample in [start, end), or -1, which matches no sample, when the
    /// range is empty.
    /// </summary>
    static int Apex(BallFlightData flight, int start, int end) =>
        start == end
            ? -1
            : Enumerable.Range(start, end - start).MaxBy(i => DecodeFloats(flight.compressedY[i]).Position);

    static void KeepArc(List<int> kept, int start, int end, int apex, int longArcStride)
    {
        var stride = (end - start) switch
        {
            <= 10 => 1,
            <= 20 => 2,
            <= 50 => 3,
            _ => longArcStride,
        };
        kept.Add(start);
        // Keeping the apex does not reset the count. With stride 3 from sample 0, an apex at 4
        // gives 0, 3, 4, 6; an apex at 3 gives 0, 3, 4, 7.
        for (int i = start + 1, sinceKept = 1; i < end; i++, sinceKept++)
        {
            if (i == apex)
                kept.Add(i);
            else if (sinceKept >= stride)
            {
                kept.Add(i);
                sinceKept = 0;
            }
        }
    }

    /// <summary>
    /// Index 0 always passes, so CopySamples gets a list that is not empty. Ten putt samples keep
    /// 0, 4 and 8, then 9 if its packed x differs from that of 8.
    /// </summary>
    static BallFlightData KeepEvery(int stride, BallFlightData data) =>
        CopySamples(data, [.. Enumerable.Range(0, data.times.Count).Where(i => i % stride == 0)]);

    static BallFlightData CopySamples(BallFlightData data, List<int> kept)
    {
        // Only x decides whether the end is already there.
        if (data.compressedX[kept[^1]] != data.compressedX[^1])
            kept.Add(data.times.Count - 1);
        return new()
        {
            times = kept.ConvertAll(i => data.times[i]),
            compressedX = kept.ConvertAll(i => data.compressedX[i]),
            compressedY = kept.ConvertAll(i => data.compressedY[i]),
            compressedZ = kept.ConvertAll(i => data.compressedZ[i]),
        };
    }
}
