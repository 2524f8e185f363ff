namespace Veltrana.Game.Core;

/// <summary>The sounds of a golf bag being opened.</summary>
public enum BAG_OPENING
{
    BAG_OUT,
    BAG_IMPACT,
}
