/*
 * Stores the round's number and its level as two ints behind the type, 12 bytes in all, which the
 * reading constructor takes back in the order ToByteArray wrote them.
 */
namespace Veltrana.Game.Core;

/// <summary>Marks the start of a closest-to-the-pin round, counted from 1.</summary>
public sealed class LevelStateShootoutData : LevelStateData
{
    public int shootoutNum;
    public int levelId;

    public LevelStateShootoutData(int shootoutNum, int levelId)
        : base(LevelStateType.ShootoutData) => (this.shootoutNum, this.levelId) = (shootoutNum, levelId);

    public LevelStateShootoutData(byte[] bytes)
        : base(LevelStateType.ShootoutData)
    {
        var reader = StartReading(bytes);
        shootoutNum = reader.Int();
        levelId = reader.Int();
        reader.End();
    }

    public override byte[] ToByteArray() => StartWriting().Int(shootoutNum).Int(levelId).ToArray();
}
