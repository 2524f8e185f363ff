namespace Veltrana.Contracts;

/// <summary>The drop tables that a golf bag draws from.</summary>
public sealed class CatalogContainer
{
    public List<string> ResultTableContents { get; set; } = [];
}
