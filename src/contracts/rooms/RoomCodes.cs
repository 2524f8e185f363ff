namespace Veltrana.Contracts;

/// <summary>The numbers that both ends of a room connection rely on.</summary>
public static class RoomCodes
{
    public const int BadRequest = -2;
    public const int NotAllowed = -3;
    public const int BadToken = 32755;

    /// <summary>
    /// The number of a <see cref="RoomMessageKind.Left"/> that the player did not ask for: the room ended because its
    /// server stops and no other server takes it over. Its text says why.
    /// </summary>
    public const int ServerStopping = 32750;
    public const int NoSuchRoom = 32758;
    public const int NoMatch = 32760;
    public const int RoomClosed = 32764;
    public const int RoomFull = 32765;
    public const int NameTaken = 32766;

    /// <summary>The room cannot be reached just now, as while the cluster recovers from a lost server: ask again.</summary>
    public const int Unreachable = 32752;

    /// <summary>A view id is its creator's actor number times this, plus a serial number.</summary>
    public const int ViewsPerActor = 1000;

    /// <summary>The owner of an object that belongs to the room, and so answers to its master.</summary>
    public const int RoomOwner = 0;
}
