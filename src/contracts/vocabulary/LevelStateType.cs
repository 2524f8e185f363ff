namespace Veltrana.Contracts;

/// <summary>The kind of a level-state record; the first four bytes of its byte form.</summary>
public enum LevelStateType
{
    GameData,
    ShotData,
    ShootoutData,
}
