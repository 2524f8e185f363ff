namespace Veltrana.Contracts;

/// <summary>The catalog data of an offer's bundle.</summary>
public sealed class BundelCustomData
{
    public List<BundleItem> items = [];

    /// <summary>The multiplier on the offer's badge, shown from 2.</summary>
    public int value;
}
