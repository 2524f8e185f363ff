namespace Veltrana.Game.Core;

/// <summary>What a pointer does on a button, short of clicking it.</summary>
public enum PointerTrigger
{
    Down,
    Up,
    Exit,
}
