using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Replays;

/// <summary>
/// A player uploads the replay of the match that the server settled last, once. Other players meet it as their
/// opponent, so it is stored under what the server knows: the uploader and their standing, and the level and rating
/// on which the file, the settled match and the level agree.
/// </summary>
public static class ReplayUploads
{
    const string Key = "REPLAY_UPLOAD";

    internal static void NoteSettled(ScriptContext c, GameStateServer game, GameResultClient played) =>
        c.Player.SetData(
            Key,
            new Settled
            {
                Level = game.levelID,
                Tournament = game.tournamentGame,
                Shots = played.wasDraw ? null : played.player1.shots,
            }
        );

    internal static ReplayEntry Admit(ScriptContext c, ReplayEntry asked, RecordedHole hole)
    {
        var settled = c.Player.FindData<Settled>(Key);
        var level = c.Economy.FindLevel(asked.Level);
        Require(
            settled is { IsUploaded: false }
                && level != null
                && (settled.Level, settled.Tournament, settled.Shots ?? hole.Shots)
                    == (asked.Level, asked.Tournament, hole.Shots)
                && LevelId.FromId(asked.Level).Name == hole.LevelName
                && asked.Score == ReplayRules.Rating(hole.Shots, level.par),
            "The replay does not agree with the match that was settled last.",
            BackendErrorCode.NotAllowed
        );
        settled.IsUploaded = true;
        int trophies = c.Player[Statistic.Trophies];
        return asked with
        {
            PlayerId = c.Player.Id,
            Tour = c.Player.Profile.tour,
            CurrTrop = trophies,
            MaxTrop = Math.Max(trophies, c.Player[Statistic.HighestTrophies]),
        };
    }

    sealed class Settled
    {
        public int Level { get; init; }
        public bool Tournament { get; init; }

        /// <summary>
        /// None after a shootout, whose report counts only the shootout's strokes: the file's own count is rated then,
        /// as a report is taken after its check.
        /// </summary>
        public int? Shots { get; init; }
        public bool IsUploaded { get; set; }
    }
}
