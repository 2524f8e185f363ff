namespace Veltrana.Contracts;

/// <summary>The header of a coin or gem pack's store card.</summary>
public sealed class CurrencyPackCustomData
{
    public string color = "";
    public string headerText = "";
    public string headerKey = "";

    /// <summary>Fills the header's placeholder unless it is 0.</summary>
    public int headerValue;
}
