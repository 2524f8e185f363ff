namespace Veltrana.Game.Flight;

/// <summary>What a golfer's strike or ball throws up.</summary>
public enum PARTICLE
{
    TeeShot,
    SemiRough,
    Rough,
    Sand,
    Other,
    Perfect,
    SandHit,
    WaterSplash,
    Water,
}
