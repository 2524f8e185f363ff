namespace Veltrana.Contracts;

/// <summary>One row of a rotation table.</summary>
public sealed class NestedList
{
    public List<int> data = [];
}
