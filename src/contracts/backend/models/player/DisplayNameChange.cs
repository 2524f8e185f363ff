namespace Veltrana.Contracts;

/// <summary>The player's allowance of name changes.</summary>
public sealed class DisplayNameChange
{
    public int freeChanges;
    public bool canChange;
}
