namespace Veltrana.Contracts;

/// <summary>A ball or tee pack's catalog data.</summary>
public sealed class ConsumablePackCustomData
{
    public int quantity;
}
