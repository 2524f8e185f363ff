namespace Veltrana.Game.Core;

/// <summary>The sounds of irons and putts.</summary>
public enum MISC_SHOT
{
    IRON,
    PUTT_MED,
    PUTT_WEAK,
}
