namespace Veltrana.Contracts;

/// <summary>A stored replay's name and the fields that searches compare.</summary>
public sealed record ReplayEntry(
    string Name,
    int Tour,
    int Level,
    int CurrTrop,
    int MaxTrop,
    bool Tournament,
    int Score,
    string PlayerId
);
