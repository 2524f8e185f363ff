namespace Veltrana.Game.Core;

/// <summary>The sounds of a good strike.</summary>
public enum GOOD_SHOT
{
    DRIVE,
    WOOD,
}
