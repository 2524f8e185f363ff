/*
 * Holds the samples of one recorded event and turns them into the forms used for storage and
 * playback. While recording, a subclass passes samples to StampSample, AddPoint or AddPair, and
 * StopRecording then fixes the duration and the storable points. After loading or copying,
 * DeserializeV3List must run before listVector3 is read. CompressData shortens the sample lists in
 * place, and IsPlayable tells whether an event has the data that its kind needs.
 */
using System.Text.Json.Serialization;

namespace Veltrana.Game.Opponents;

/// <summary>One gesture, action or pause of a recorded shot. Subclasses only record: readers go by <see cref="eventType"/>.</summary>
public class ReplayEvent
{
    public string name = "empty";
    public REPLAY_TYPE eventType;
    public float eventTime;

    /// <summary>
    /// Left out of the file; _serializedListVector3 carries the points there.
    /// </summary>
    [JsonIgnore]
    public List<Vector3>? listVector3;
    /// <summary>
    /// Samples are stamped only if the subclass has created listTime; a null list records no times.
    /// </summary>
    public List<float>? listFloat1,
        listFloat2,
        listTime;
    public int[]? arrayInt;
    public float delay,
        random;
    public bool newTerrainM;
    public UI_ACTION action;

    /// <summary>The run lengths that <see cref="CompressData"/> leaves.</summary>
    public List<int>? helper1,
        helper2;
    public List<SVector3>? _serializedListVector3;

    double _startTime;

    public ReplayEvent() { }

    /// <summary>
    /// Absent lists become empty ones. The decoded points, the start time and the recording flag
    /// are not copied, so a copy needs DeserializeV3List before its points can be read.
    /// </summary>
    public ReplayEvent(ReplayEvent orig)
    {
        (name, eventType, eventTime) = (orig.name, orig.eventType, orig.eventTime);
        (delay, random, newTerrainM, action) = (orig.delay, orig.random, orig.newTerrainM, orig.action);
        listFloat1 = [.. orig.listFloat1 ?? []];
        listFloat2 = [.. orig.listFloat2 ?? []];
        listTime = [.. orig.listTime ?? []];
        arrayInt = [.. orig.arrayInt ?? []];
        helper1 = [.. orig.helper1 ?? []];
        helper2 = [.. orig.helper2 ?? []];
        _serializedListVector3 = orig._serializedListVector3?.ConvertAll(point => new SVector3(point));
    }

    protected ReplayEvent(REPLAY_TYPE eventType, string name) => (this.eventType, this.name) = (eventType, name);

    [JsonIgnore]
    public bool IsRecording { get; set; }

    /// <summary>Whether the event holds all that the bot reads of its kind.</summary>
    internal bool IsPlayable =>
        float.IsFinite(delay + eventTime)
        && eventType switch
        {
            REPLAY_TYPE.TARGET_M or REPLAY_TYPE.TERRAIN_M => HasPoints,
            REPLAY_TYPE.ZOOM_ROT => HasPairs(1),
            REPLAY_TYPE.POWER => listFloat1?.Count >= 2,
            REPLAY_TYPE.PUTT => HasPairs(2),
            REPLAY_TYPE.EMOJI or REPLAY_TYPE.TEXMOJI => arrayInt?.Length >= 1,
            REPLAY_TYPE.ACTION => action switch
            {
                UI_ACTION.SPIN_CHANGE => HasPoints,
                UI_ACTION.CLUB_SWAP => arrayInt?.Length >= 3,
                UI_ACTION.PUTT_SWAP or UI_ACTION.BALL_TEE_SWAP => arrayInt?.Length >= 2,
                _ => true,
            },
            _ => true,
        };

    /// <summary>
    /// Looks at the stored form, so an event can be checked before it is decoded.
    /// </summary>
    bool HasPoints => _serializedListVector3 is { Count: > 0 } points && !points.Contains(null!);

    /// <summary>
    /// The overloads do nothing here, so a recorder can pass a value to any event and kinds that
    /// have no use for it ignore it.
    /// </summary>
    public virtual void RecordData(Vector3 position) { }

    public virtual void RecordData(float value) { }

    public virtual void RecordData(float first, float second) { }

    public virtual void RecordData(UI_ACTION uiAction) { }

    public virtual void RecordData(Vector2 value) { }

    public virtual void RecordData(int[] values) { }

    public virtual void RecordData(int value) { }

    public void StopRecording()
    {
        // Done before the check, so the points are stored even if recording has already stopped.
        // The duration is set only by the call that ends the recording.
        SerializeV3List();
        if (!IsRecording)
            return;
        IsRecording = false;
        eventTime = (float)(Time.Now - _startTime);
    }

    /// <summary>
    /// Without decoded points the stored ones are kept, so calling this on a freshly loaded event
    /// does not erase them.
    /// </summary>
    public void SerializeV3List() =>
        _serializedListVector3 = listVector3?.ConvertAll(point => new SVector3(point)) ?? _serializedListVector3;

    public void DeserializeV3List() =>
        listVector3 = _serializedListVector3?.ConvertAll(point => point.GetVector3()) ?? listVector3;

    /// <summary>Merges runs of equal samples and keeps their lengths.</summary>
    public void CompressData()
    {
        // Run this once per recording: a second pass finds no runs left and would replace lengths
        // such as 2 and 3 with 1 and 1. The entries of listTime are not merged.
        helper1 = eventType switch
        {
            REPLAY_TYPE.TARGET_M or REPLAY_TYPE.TERRAIN_M => MergeRuns(listVector3),
            REPLAY_TYPE.POWER or REPLAY_TYPE.PUTT => MergeRuns(listFloat1),
            _ => [],
        };
        // A putt's two lists are merged separately, so their runs may break at different samples
        // and each needs its own lengths.
        if (eventType == REPLAY_TYPE.PUTT)
            helper2 = MergeRuns(listFloat2);
    }

    /// <summary>Notes the time of a sample; the first one opens the event.</summary>
    protected void StampSample()
    {
        // Time counts from the first sample and not from the event's creation, so the first stamp
        // is about 0.
        if (!IsRecording)
            (IsRecording, _startTime) = (true, Time.Now);
        listTime?.Add((float)(Time.Now - _startTime));
    }

    protected void AddPoint(Vector3 point)
    {
        StampSample();
        (listVector3 ??= []).Add(point);
    }

    protected void AddPair(float first, float second)
    {
        // A sample that is not a number is stored as 0 and not skipped, which keeps both lists and
        // the time stamps in step.
        StampSample();
        (listFloat1 ??= []).Add(float.IsNaN(first) ? 0 : first);
        (listFloat2 ??= []).Add(float.IsNaN(second) ? 0 : second);
    }

    /// <summary>
    /// The second list may be longer than the first but not shorter, so every index of the first
    /// has a partner.
    /// </summary>
    bool HasPairs(int count) => listFloat1?.Count >= count && listFloat2?.Count >= listFloat1.Count;

    /// <summary>
    /// Works in place: 0, 0, 3, 3, 3, 0 becomes 0, 3, 0 with the lengths 2, 3, 1. Only neighbours
    /// are merged, so the last 0 stays apart from the first two.
    /// </summary>
    static List<int> MergeRuns<T>(List<T>? samples)
        where T : struct, IEquatable<T>
    {
        List<int> lengths = [];
        if (samples == null)
            return lengths;
        // Loops over a copy, because the list itself is overwritten on the way and its enumerator
        // would throw.
        foreach (var sample in samples.ToArray())
        {
            if (lengths.Count > 0 && sample.Equals(samples[lengths.Count - 1]))
            {
                lengths[^1]++;
                continue;
            }
            // The number of runs so far is also the next free place, which never lies beyond the
            // sample being read.
            samples[lengths.Count] = sample;
            lengths.Add(1);
        }
        // Cuts off the old samples left behind the last run.
        samples.RemoveRange(lengths.Count, samples.Count - lengths.Count);
        return lengths;
    }
}
