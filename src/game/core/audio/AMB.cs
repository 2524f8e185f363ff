namespace Veltrana.Game.Core;

/// <summary>The loops heard on a course.</summary>
public enum AMB
{
    NONE,
    FOREST,
    ISLANDS,
    DESERT,
    WINDY,
}
