namespace Veltrana.Game.Core;

/// <summary>The sounds of the interface.</summary>
public enum UI
{
    BUTTON_CLICK,
}
