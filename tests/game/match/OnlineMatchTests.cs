/*
 * Checks three separate rules of an online match on plain values: when a hole is over, who may
 * upload replays, and how the reconnect state is laid out in bytes.
 */
using Veltrana.Contracts;
using Veltrana.Game.Match;

namespace Veltrana.Game.Tests;

public class OnlineMatchTests
{
    /// <summary>
    /// Equal shots end a hole only once a ball is holed, except in a shootout: 9 and 9 unholed play
    /// on, while 1 and 1 in a shootout end it.
    /// </summary>
    [Theory]
    [InlineData(true, 3, false, 2, false, false)]
    [InlineData(true, 3, false, 3, false, true)]
    [InlineData(false, 3, true, 3, false, true)]
    [InlineData(false, 9, false, 9, false, false)]
    [InlineData(true, 1, false, 0, true, false)]
    [InlineData(false, 1, false, 0, true, false)]
    [InlineData(false, 1, false, 1, true, true)]
    public void A_hole_is_over_when_both_have_had_as_many_shots(
        bool holed,
        int shots,
        bool otherHoled,
        int otherShots,
        bool shootout,
        bool isOver
    ) => Assert.Equal(isOver, HoleRules.IsOver(holed, shots, otherHoled, otherShots, shootout));

    /// <summary>
    /// A leading "none" empties its list, so "none me" refuses me when allowed and spares me when
    /// blocked; "all" behind another id does not count.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("none me", "", false)]
    [InlineData("all", "none me", true)]
    [InlineData("all", "other me", false)]
    [InlineData("other me", "", true)]
    [InlineData("other all", "", false)]
    public void The_two_lists_say_who_uploads_replays(string allowed, string blocked, bool mayUpload)
    {
        Assert.Equal(mayUpload, MultiplayerGameManager.MayUpload("me", List(allowed), List(blocked)));

        static string[] List(string ids) => ids.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void The_reconnect_block_keeps_its_layout_and_refuses_any_other()
    {
        var state = new ReconnectState(
            GameMode.SHOOTOUT,
            GameState.T_INTRO,
            PlayerNum.SECOND,
            new Guid("01020304-0506-0708-090a-0b0c0d0e0f10")
        )
        {
            SenderTeedOff = true,
            ShotHasEnded = true,
        };
        var bytes = state.ToBytes();

        // Three big-endian integers, the Guid's 16 bytes with its first three groups reversed, and
        // one byte of flags, 09 for the two set here: 29 bytes.
        Assert.Equal(
            $"{(int)GameMode.SHOOTOUT:X8}00000008000000020403020106050807090A0B0C0D0E0F1009",
            Convert.ToHexString(bytes)
        );
        Assert.Equal(state, ReconnectState.Read(bytes));
        Assert.Null(ReconnectState.Read(bytes[1..]));
        // Byte 11 is the low byte of the player number, which becomes 7, a value that Read
        // refuses.
        bytes[11] = 7;
        Assert.Null(ReconnectState.Read(bytes));
    }
}
