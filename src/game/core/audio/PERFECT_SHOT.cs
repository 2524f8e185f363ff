namespace Veltrana.Game.Core;

/// <summary>The sound of a perfect strike.</summary>
public enum PERFECT_SHOT
{
    DRIVER,
}
