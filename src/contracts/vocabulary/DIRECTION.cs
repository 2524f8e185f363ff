namespace Veltrana.Contracts;

/// <summary>The way an animated interface element slides.</summary>
public enum DIRECTION
{
    UP,
    DOWN,
    LEFT,
    RIGHT,
}
