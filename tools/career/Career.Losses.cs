using System.Globalization;
using Veltrana.Game.Menu;

namespace Veltrana.Tools;

// Replies lost on their way back, after the server has done the work: the game must still end with the server's books.
public sealed partial class Career
{
    /// <summary>The reply of a script's first call from a match on, counting the errands before that match.</summary>
    public sealed record LostReply(string Script, int Match)
    {
        /// <summary>"getGameResult@12,openSlotLootBox@30".</summary>
        public static LostReply[] List(string? text) =>
            [
                .. (text ?? "")
                    .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(item =>
                        item.Split('@') is [var script, var match]
                            ? new LostReply(script, int.Parse(match, CultureInfo.InvariantCulture))
                            : throw new DriverException($"\"{item}\" is not CALL@MATCH.")
                    ),
            ];
    }

    public IReadOnlyList<LostReply> Losses { get; init; } = [];

    void LoseReplies()
    {
        foreach (var loss in Losses.Where(loss => loss.Match == played + 1))
        {
            player.Note($"Career: the next reply of {loss.Script} is lost");
            player.Network.LoseNextReplyOf(loss.Script);
        }
    }

    /// <summary>Only a lost reply may show the server's error, and the player closes it as any window.</summary>
    bool CloseLostReplysError() =>
        player.Network.RepliesLost > 0 && MessageWindow.I.IsOpen && player.TryTap("MessageButton");

    /// <summary>Taps a control, and once more when its reply was lost, as the player who saw the error would.</summary>
    void TapAgainIfLost(string control, Func<bool> isAnswered)
    {
        int lost = player.Network.RepliesLost;
        player.Tap(control);
        player.WaitFor(() => isAnswered() || player.Network.RepliesLost > lost, $"the answer to {control}");
        if (player.Network.RepliesLost == lost)
            return;
        player.WaitFor(CloseLostReplysError, "the error");
        player.Tap(control);
    }

    void RequireLossesMade()
    {
        Figure.Print("replies_lost", player.Network.RepliesLost);
        if (player.Network.RepliesLost < Losses.Count(loss => loss.Match <= played))
            throw new DriverException(
                $"Of {Losses.Count} replies to lose, only {player.Network.RepliesLost} were: a call was never made."
            );
    }
}
