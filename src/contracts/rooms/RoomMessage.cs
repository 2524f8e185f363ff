namespace Veltrana.Contracts;

/// <summary>The one envelope of the room service, so that everything in a room has one order.</summary>
public sealed record RoomMessage
{
    public const string ToServer = "Send";
    public const string ToClient = "Receive";

    public RoomMessageKind Kind { get; set; }

    /// <summary>Above 0, the sender wants an acknowledgement with this number.</summary>
    public int Ticket { get; set; }

    /// <summary>The player that the message is from or about. Only the server's value counts.</summary>
    public int Actor { get; set; }

    /// <summary>A view id, an event code or a refusal code.</summary>
    public int Number { get; set; }

    /// <summary>The name of a call, template or room; a filter; a token; a reason.</summary>
    public string Text { get; set; } = "";

    /// <summary>The game's values, which the server passes on unread.</summary>
    public byte[]? Data { get; set; }

    public RoomDetails? Details { get; set; }
}
