namespace Veltrana.Contracts;

/// <summary>The parts of a <see cref="RoomMessage"/> that only the rarer kinds need.</summary>
public sealed record RoomDetails
{
    public double Time { get; set; }
    public string GameVersion { get; set; } = "";
    public RoomMessageKind RefusedKind { get; set; }
    public RoomRules Rules { get; set; } = new();
    public Dictionary<string, byte[]> Properties { get; set; } = [];
    public List<RoomSeat> Seats { get; set; } = [];
    public int Master { get; set; }
}
