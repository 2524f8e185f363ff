/*
 * Gives the records of a hole one wire form: an int for the type, then the subclass's fields.
 * FromBytes reads the type to choose a subclass, whose constructor reads the same bytes again from
 * the start.
 */
namespace Veltrana.Game.Core;

/// <summary>A record of a hole's history. Reading a damaged one throws <see cref="InvalidDataException"/>.</summary>
public abstract class LevelStateData(LevelStateType dataType)
{
    public readonly LevelStateType dataType = dataType;

    public static LevelStateType GetLevelStateType(byte[] bytes) => new RecordReader(bytes).Enum<LevelStateType>();

    /// <summary>
    /// A type without an arm of its own reaches the shootout constructor, where StartReading
    /// rejects it.
    /// </summary>
    public static LevelStateData FromBytes(byte[] bytes) =>
        GetLevelStateType(bytes) switch
        {
            LevelStateType.GameData => new LevelStateGameData(bytes),
            LevelStateType.ShotData => new LevelStateShotData(bytes),
            _ => new LevelStateShootoutData(bytes),
        };

    public abstract byte[] ToByteArray();

    private protected RecordWriter StartWriting() => new RecordWriter().Int((int)dataType);

    private protected RecordReader StartReading(byte[] bytes)
    {
        var reader = new RecordReader(bytes);
        return reader.Enum<LevelStateType>() == dataType
            ? reader
            : throw new InvalidDataException($"This is no {dataType} record.");
    }
}
