using System.Runtime.Serialization;

namespace Veltrana.Contracts;

/// <summary>The one envelope of the room service, so that everything in a room has one order.</summary>
[DataContract]
public sealed record RoomMessage
{
    public const string ToServer = "Send";
    public const string ToClient = "Receive";

    /// <summary>What the server has for a client goes out as one array, in order.</summary>
    public const string ToClientBatch = "ReceiveBatch";

    /// <summary>Several messages of a client's in one array, each taken as if it came alone, in order.</summary>
    public const string ToServerBatch = "SendBatch";

    /// <summary>The most messages in one array to the server.</summary>
    public const int MaxBatch = 64;

    [DataMember(Order = 0)]
    public RoomMessageKind Kind { get; set; }

    /// <summary>Above 0, the sender wants an acknowledgement with this number.</summary>
    [DataMember(Order = 1)]
    public int Ticket { get; set; }

    /// <summary>The player that the message is from or about. Only the server's value counts.</summary>
    [DataMember(Order = 2)]
    public int Actor { get; set; }

    /// <summary>A view id, an event code or a refusal code.</summary>
    [DataMember(Order = 3)]
    public int Number { get; set; }

    /// <summary>The name of a call, template or room; a filter; a token; a reason.</summary>
    [DataMember(Order = 4)]
    public string Text { get; set; } = "";

    /// <summary>The game's values, which the server passes on unread.</summary>
    [DataMember(Order = 5)]
    public byte[]? Data { get; set; }

    [DataMember(Order = 6)]
    public RoomDetails? Details { get; set; }
}
