namespace Veltrana.Game.Core;

/// <summary>The other sounds of a match.</summary>
public enum MISC
{
    APPLAUSE,
}
