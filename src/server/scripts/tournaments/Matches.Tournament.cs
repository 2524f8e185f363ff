namespace Veltrana.Server.Scripts;

public static partial class Matches
{
    /// <summary>A hole that was begun and never played must not count towards the player's next entry.</summary>
    internal static void DropTournamentHole(ScriptContext c)
    {
        if (GameOf(c) is { playing: true, tournamentGame: true })
            Close(c, new());
    }

    static partial void FindTournament(ScriptContext c, ref TournamentEntry? entry) => entry = Tournaments.FindEntry(c);
}
