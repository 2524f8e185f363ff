/*
 * Plays a duel into its shootout and then checks what the replay store holds of it. Both sides run
 * the same body, each for its own hole, and swap player ids at the start so that each can later
 * search as the other. Forged uploads are tried while the result is on the screen; the listing is
 * read once both are back in the menu. The helpers at the end turn the store's tasks into results.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

/// <summary>The hole of a live duel, as later players meet it: stored for its own player, and only as it was played.</summary>
[Trait("Speed", "slow")]
public sealed class ReplayUploadJourneys
{
    static GameManager Match => GameManager.I;

    [Fact]
    public void A_duel_s_hole_is_stored_under_its_player_and_forged_copies_of_it_are_not() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            string own = PlayFabPlayerData.AccountInfo.PlayerId;
            string opponent = player.Meet(own);
            player.PlayToADraw();
            player.WaitFor(() => Match.gameMode == GameMode.SHOOTOUT, "the shootout");
            player.WaitForHoleToStart();
            for (var turn = 0; turn < 2; turn++)
            {
                player.AgreeOnNextTurn();
                player.WatchOrPlayShot(Skill.Average);
            }
            player.WaitForResult();

            // A shootout shot in the cup cannot be beaten, so such a hole is kept back.
            var golfer = Match.LocalPlayerController;
            // Decides what to expect below: one stored file, or none if the shootout shot went in.
            bool isKept = !golfer.IsHoled;
            var hole = golfer.replayData!;
            int level = LevelRotation.GetLevel(hole.lvlName);
            // These fields match the hole as it was played, with the rating worked out from its
            // number of shots and the level's par. Each forgery below changes one thing against
            // them.
            var fields = new ReplayParams(
                X.i.playFabTour,
                level,
                0,
                0,
                false,
                ReplayDataInternal.Rate(hole.replayData.Count, LevelRotation.GetLevelPar(level))
            )
            {
                playerId = own,
            };
            // The genuine bytes serve in the forgeries too, so a refusal must come from the claim
            // that goes with them: another level, or another rating. The rating is moved on by one
            // and wraps round, so that with a worst rating of 5, a 2 becomes 3 and a 5 becomes 1.
            var file = ReplayFile.Write(hole);
            (byte[] File, ReplayParams Fields)[] forged =
            [
                ("not a recorded hole"u8.ToArray(), fields),
                (file, fields with { levelId = level == 10100 ? 10200 : 10100 }),
                (file, fields with { replayScore = fields.replayScore % ReplayRules.WorstRating + 1 }),
            ];
            Assert.All(forged, attempt => Assert.False(Upload(player, attempt.File, attempt.Fields).IsSuccess));

            player.Tap("Exit");
            player.WaitForMenu();
            player.Meet();
            // The opponent's hole may lie under the same level and rating, so only names that
            // begin with this player's id are counted.
            var stored = Listed(player, ES3CloudExtended.GetFilenamesLevel(level, fields.replayScore))
                .Where(name => name.StartsWith(own + "_", StringComparison.Ordinal))
                .ToList();
            Assert.Equal(isKept ? 1 : 0, stored.Count);
            if (!isKept)
                return;
            // Filed under its own player, whom a search never offers it to; a copy under the opponent's id is one too many.
            var search = fields with { currentTrophiesDeviation = 999_999, maxTrophiesDeviation = 999_999 };
            // Both searches allow the same very wide trophy gap and differ only in who is asking.
            // The file's absence from the second is therefore due to its owner and not to
            // trophies.
            Assert.Contains(
                stored[0],
                Listed(player, ES3CloudExtended.GetFilenames(search with { playerId = opponent }))
            );
            Assert.DoesNotContain(stored[0], Listed(player, ES3CloudExtended.GetFilenames(search)));
            Assert.False(Upload(player, file, fields with { playerId = opponent }).IsSuccess);
        });

    /// <summary>
    /// The random ending gives each attempt a name of its own, so a refusal is not caused by a name
    /// already used.
    /// </summary>
    static WebReply Upload(Player player, byte[] file, ReplayParams fields) =>
        Finished(player, ES3CloudExtended.UploadFile("forged_" + ReplayFile.RandomEnding(), file, fields));

    static List<string> Listed(Player player, Task<List<string>?> search) => Finished(player, search) ?? [];

    /// <summary>
    /// Waits through the player and reads Result only when the task is done, so the read does not
    /// block. A request that failed throws there and fails the test.
    /// </summary>
    static T Finished<T>(Player player, Task<T> request)
    {
        player.WaitFor(() => request.IsCompleted, "the replay store");
        return request.Result;
    }
}
