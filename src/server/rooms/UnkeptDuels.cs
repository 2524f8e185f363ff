using System.Data.Common;

namespace Veltrana.Server.Rooms;

/// <summary>
/// Where the rooms note the duels that the service could not keep, outside the rooms themselves: a room may end, and
/// its state with it, before either player's game says anything more of its duel.
/// </summary>
sealed class UnkeptDuels
{
    Func<string, Task>? note;
    ILogger? log;

    /// <summary>The books are open from here on.</summary>
    public void Attach(Func<string, Task> note, ILogger log) => (this.note, this.log) = (note, log);

    public async Task Note(string matchId)
    {
        if (note == null)
            return;
        try
        {
            await note(matchId);
        }
        catch (Exception failure) when (failure is DbException or InvalidOperationException)
        {
            // The players' own word of the duel finds the room's mark while the room lasts.
            log?.LogWarning(failure, "Could not note the duel {Match} as lost by the service", matchId);
        }
    }
}
