namespace Veltrana.Game.Match;

/// <summary>Where the match stands, as the player who stayed tells the one who has rejoined. FIRST is the sender.</summary>
public sealed record ReconnectState(GameMode Mode, GameState State, PlayerNum CurrentPlayer, Guid MatchGuid)
{
    const int Length = 29,
        GuidOffset = 12;

    public bool SenderTeedOff { get; init; }

    /// <summary>Every recorded shot is over.</summary>
    public bool IsBetweenShots { get; init; }

    /// <summary>The receiver's ball has stopped, and the sender waits for him before it ends the shot.</summary>
    public bool ShotEndIsHeldBack { get; init; }

    /// <summary>The sender has ended the receiver's shot, and waits for him to do the same.</summary>
    public bool ShotHasEnded { get; init; }

    /// <summary>None if the bytes are no such block.</summary>
    public static ReconnectState? Read(byte[] bytes)
    {
        if (bytes.Length != Length)
            return null;
        var (mode, state, current, flags) = (
            (GameMode)bytes.ToInt(0),
            (GameState)bytes.ToInt(4),
            (PlayerNum)bytes.ToInt(8),
            bytes[^1]
        );
        if (mode is not (GameMode.CLASSIC or GameMode.SHOOTOUT) || !Enum.IsDefined(state) || !Enum.IsDefined(current))
            return null;
        return new(mode, state, current, new Guid(bytes[GuidOffset..^1]))
        {
            SenderTeedOff = flags.GetBit(0),
            IsBetweenShots = flags.GetBit(1),
            ShotEndIsHeldBack = flags.GetBit(2),
            ShotHasEnded = flags.GetBit(3),
        };
    }

    public byte[] ToBytes() =>
        [
            .. ((int)Mode).ToByteArray(),
            .. ((int)State).ToByteArray(),
            .. ((int)CurrentPlayer).ToByteArray(),
            .. MatchGuid.ToByteArray(),
            new[]
            {
                SenderTeedOff,
                IsBetweenShots,
                ShotEndIsHeldBack,
                ShotHasEnded,
                false,
                false,
                false,
                false,
            }.ToByte(),
        ];
}
