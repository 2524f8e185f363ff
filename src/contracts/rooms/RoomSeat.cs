/*
 * Plain data, but record equality compares Properties by reference, so seats with equal contents
 * in separate maps are unequal.
 */
namespace Veltrana.Contracts;

/// <summary>A player's place in a room.</summary>
public sealed record RoomSeat
{
    public int Actor { get; set; }
    public string UserId { get; set; } = "";
    public string NickName { get; set; } = "";
    public bool IsInactive { get; set; }
    public Dictionary<string, byte[]> Properties { get; set; } = [];
}
