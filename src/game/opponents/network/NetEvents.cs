namespace Veltrana.Game.Opponents;

/// <summary>The custom events of a match. Each goes to the other player only, reliably and in order.</summary>
public static class NetEvents
{
    public const byte GAME_UI_BTN = 20,
        CLUB_SWAP = 30,
        PUTT_SWAP = 31,
        BALL_SWAP = 35,
        EMOJI = 69,
        TEXMOJI = 70;
    public const byte BALL_SIM_DATA = 100,
        BALL_ROL_DATA = 101,
        BALL_PUT_DATA = 102,
        EXIT = 196,
        RESULT_BAG = 199;

    /// <summary>The contents of <see cref="GAME_UI_BTN"/>: the shot button and the spin button.</summary>
    public const string BTN_SHT_AIM = "bsa",
        BTN_ROT_CLK = "brc";

    public static void RaiseEvent(byte eventCode, object? eventContent) =>
        Online.Rooms.RaiseEvent(eventCode, eventContent);

    public static void RaisePlayerLeft() => RaiseEvent(EXIT, true);
}
