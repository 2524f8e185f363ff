namespace Veltrana.Game.Core;

/// <summary>The sounds of a mishit.</summary>
public enum BAD_SHOT
{
    DRIVE,
    WOOD,
}
