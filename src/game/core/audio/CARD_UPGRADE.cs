namespace Veltrana.Game.Core;

/// <summary>The sounds of a card being upgraded.</summary>
public enum CARD_UPGRADE
{
    GLOW,
    JUMP,
    NUMBER_CHANGE,
    ROW_APPEAR,
}
