namespace Veltrana.Contracts;

/// <summary>How a store presents itself.</summary>
public sealed class StoreMarketing
{
    /// <summary>JSON text of the store's custom data.</summary>
    public string Metadata { get; set; } = "";
}
