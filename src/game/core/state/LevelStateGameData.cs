/*
 * Turns the level, the two player ids and the rematch flag into bytes and back. The record carries
 * no field names, so the reading constructor and ToByteArray must keep the same order.
 */
namespace Veltrana.Game.Core;

/// <summary>Opens a hole's history: the level, and who tees off first.</summary>
public sealed class LevelStateGameData : LevelStateData
{
    public int levelId;
    public string firstPlayerPlayFabId;
    public string secondPlayerPlayFabId;
    public bool isFromRematch;

    public LevelStateGameData(int levelId, string firstPlayerId, string secondPlayerId, bool isFromRematch)
        : base(LevelStateType.GameData)
    {
        (this.levelId, this.isFromRematch) = (levelId, isFromRematch);
        (firstPlayerPlayFabId, secondPlayerPlayFabId) = (firstPlayerId, secondPlayerId);
    }

    public LevelStateGameData(byte[] bytes)
        : base(LevelStateType.GameData)
    {
        var reader = StartReading(bytes);
        levelId = reader.Int();
        firstPlayerPlayFabId = reader.Text();
        secondPlayerPlayFabId = reader.Text();
        isFromRematch = reader.Byte().GetBit(0);
        // Refuses leftover bytes, so a field added on one device makes the other reject the
        // record; both have to change together.
        reader.End();
    }

    public override byte[] ToByteArray() =>
        StartWriting()
            .Int(levelId)
            .Text(firstPlayerPlayFabId)
            .Text(secondPlayerPlayFabId)
            .Flags(isFromRematch)
            .ToArray();
}
