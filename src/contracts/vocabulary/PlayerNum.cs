namespace Veltrana.Contracts;

/// <summary>A player's slot, relative to who tees off first.</summary>
public enum PlayerNum
{
    NONE,
    FIRST,
    SECOND,
}
