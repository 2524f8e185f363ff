namespace Veltrana.Game.Core;

/// <summary>The jingles for a hole's score.</summary>
public enum SCORE
{
    BOGEY,
    PAR,
    BIRDIE,
    EAGLE,
    ALBATR,
    HOLE_ONE,
}
