namespace Veltrana.Contracts;

/// <summary>A downloadable folder of content. The hash and the size are those of its archive.</summary>
public sealed record ContentBundle(
    string Name,
    string Hash,
    long Size,
    string[] Dependencies,
    string[] Labels,
    string[] Keys
);
