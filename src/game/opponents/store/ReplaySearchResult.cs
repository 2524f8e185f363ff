namespace Veltrana.Game.Opponents;

/// <summary>What one search of the store gave: a replay, nothing, or no answer at all.</summary>
public sealed record ReplaySearchResult(
    ReplayDataInternal? Replay = null,
    string FileName = "",
    bool StoreFailed = false
);
