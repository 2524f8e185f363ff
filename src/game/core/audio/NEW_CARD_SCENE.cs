namespace Veltrana.Game.Core;

/// <summary>The sounds of a new club being presented.</summary>
public enum NEW_CARD_SCENE
{
    TEXT_APPEAR,
    ICON_ENLARGING,
}
