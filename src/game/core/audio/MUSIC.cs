namespace Veltrana.Game.Core;

/// <summary>The pieces of music.</summary>
public enum MUSIC
{
    NONE,
    MAIN_MENU,
}
