/*
 * Holds what the client knows of its current room, which RoomClient fills and changes; the counts
 * and lookups read the one seat list afresh, so they follow each arrival, departure and change of
 * master.
 */
namespace Veltrana.Services;

/// <summary>The room that the client is in.</summary>
public sealed class JoinedRoom(string name, RoomRules rules)
{
    public string Name => name;
    public RoomRules Rules { get; internal set; } = rules;
    public Dictionary<string, object?> Properties { get; } = [];

    /// <summary>By actor number, inactive players included.</summary>
    public IReadOnlyList<RoomPlayer> Players => Seated;

    public int PlayerCount => Seated.Count;
    public RoomPlayer? Master => Seated.Find(player => player.IsMaster);
    public IEnumerable<RoomPlayer> Others => Seated.Where(player => !player.IsLocal);

    internal List<RoomPlayer> Seated { get; } = [];

    /// <summary>
    /// Null when no seat has the number.
    /// </summary>
    public RoomPlayer? Find(int actorNumber) => Seated.Find(player => player.ActorNumber == actorNumber);
}
