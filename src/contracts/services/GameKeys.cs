namespace Veltrana.Contracts;

/// <summary>
/// The keys that every copy of the game holds, as the replay store and the tracker expect them. An operator may set
/// others on both sides. Being in every copy, they prove nothing of who calls: what is a player's takes a session,
/// and what is the operators' takes the tools key.
/// </summary>
public sealed class GameKeys
{
    public string Replays { get; set; } = "7c41e9b";
    public string Tracker { get; set; } = "5d0b7e31c8a94f62b1e7d3a0946c58f2";
    public string TrackerToken { get; set; } = "a3f19c6e02d84b57913e6fa8c0d2475be81c39f7605a4d2e8b97c1f34a06d5e2";
}
