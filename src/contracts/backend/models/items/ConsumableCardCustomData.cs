namespace Veltrana.Contracts;

/// <summary>A ball's or tee's catalog data.</summary>
public sealed class ConsumableCardCustomData
{
    public ConsumableProperty[] properties = [];
    public bool unlimited;
}
