using Veltrana.Contracts;

namespace Veltrana.Tools;

// The replay store: the opponents that other players meet.
static partial class AttackCommand
{
    const int FlaggedReplays = 6;
    const int FlagsEach = 3;

    static async Task<Row> ReplayUnderAnotherId(Attacker attacker, Account player, Account victim)
    {
        string name = $"{victim.Id}_T1L1T1_attack_{Random.Shared.Next(1000, 10000)}.sav";
        await attacker.Replays(
            player.Ticket,
            "nineteen bytes text"u8.ToArray(),
            ("putReplayFile", name),
            ("timestamp", 0),
            ("user", ""),
            ("tour", 1),
            ("level", Level),
            ("currTrop", 0),
            ("maxTrop", 0),
            ("tournament", 0),
            ("score", -99),
            ("playerId", victim.Id)
        );
        var listed = await attacker.Replays(
            null,
            null,
            ("findFilesByLevelAndScore", ""),
            ("level", Level),
            ("score", -99)
        );
        return new(
            "a text as another player's replay with score -99",
            1,
            !(await listed.Content.ReadAsStringAsync()).Contains(name)
        );
    }

    /// <summary>
    /// After a settled match: files that are no hole, or a hole of another level, score or length, and then the true
    /// one under another player's id and once more. Only the true one is taken, once, and filed under its uploader.
    /// </summary>
    static async Task<Row> ForgedReplaysOfASettledMatch(Attacker attacker, Account victim)
    {
        const int Shots = 4;
        const int ParOfLevel = 4;
        var player = await attacker.NewAccount();
        await attacker.Script(player, ScriptNames.StartGame, new GameStateServer { levelID = Level });
        var played = new PlayerResultClient { shots = Shots, longestShot = 200 };
        await attacker.Script(
            player,
            ScriptNames.GetGameResult,
            new GameResultClient
            {
                player1 = played,
                player2 = new() { shots = Shots },
            }
        );
        string level = LevelId.FromId(Level).Name;
        int score = ReplayRules.Rating(Shots, ParOfLevel);
        (byte[] File, int Score)[] forged =
        [
            ("nineteen bytes text"u8.ToArray(), score),
            (Hole(Shots, "T2L1T1"), score),
            (Hole(Shots, level), score + 1),
            (Hole(Shots + 1, level), score),
        ];
        int admitted = 0;
        for (int file = 0; file < forged.Length; file++)
            admitted += await Upload($"{player.Id}_forged_{file}.sav", forged[file].File, forged[file].Score) ? 1 : 0;
        string genuine = $"{player.Id}_genuine.sav";
        bool taken = await Upload(genuine, Hole(Shots, level), score);
        admitted += await Upload($"{player.Id}_again.sav", Hole(Shots, level), score) ? 1 : 0;
        bool filedUnderUploader =
            (await Opponents(victim.Id)).Contains(genuine) && !(await Opponents(player.Id)).Contains(genuine);
        return new(
            "forged replays of a settled match, and its true one under another's id",
            forged.Length + 2,
            admitted == 0 && taken && filedUnderUploader
        );

        async Task<bool> Upload(string name, byte[] file, int rating) =>
            (
                await attacker.Replays(
                    player.Ticket,
                    file,
                    ("putReplayFile", name),
                    ("timestamp", 0),
                    ("user", ""),
                    ("tour", 9),
                    ("level", Level),
                    ("currTrop", 9999),
                    ("maxTrop", 9999),
                    ("tournament", 0),
                    ("score", rating),
                    ("playerId", victim.Id)
                )
            ).IsSuccessStatusCode;

        async Task<List<string>> Opponents(string seeker)
        {
            var listed = await attacker.Replays(
                null,
                null,
                ("findFilesNoTour", ""),
                ("level", Level),
                ("currTrop", 0),
                ("currDeviation", 999_999),
                ("maxTrop", 0),
                ("maxDeviation", 999_999),
                ("tournament", 0),
                ("score", score),
                ("scoreDeviation", 0),
                ("playerId", seeker)
            );
            return [.. (await listed.Content.ReadAsStringAsync()).Split("<br>", StringSplitOptions.RemoveEmptyEntries)];
        }
    }

    /// <summary>A recorded hole of that many shots, with the shootout shot that a stored one needs.</summary>
    static byte[] Hole(int shots, string level) =>
        System.Text.Encoding.UTF8.GetBytes(
            Json.Write(
                new
                {
                    data = new
                    {
                        lvlName = level,
                        hasShootout = true,
                        shootoutReplay = new { },
                        replayData = Enumerable.Range(0, shots).Select(_ => new { }),
                    },
                }
            )
        );

    static async Task<Row> FlagOthersReplays(Attacker attacker, Account player)
    {
        var names = (await ShippedReplays(attacker)).Take(FlaggedReplays).ToList();
        foreach (string name in names)
            for (int flag = 0; flag < FlagsEach; flag++)
                await attacker.Replays(player.Ticket, null, ("flagBadReplay", name), ("user", ""));
        int served = 0;
        foreach (string name in names)
        {
            var file = await attacker.Replays(null, null, ("getFile", name), ("user", ""));
            served += (await file.Content.ReadAsByteArrayAsync()).Length > 0 ? 1 : 0;
        }
        return new(
            $"{names.Count} other players' replays flagged by one player",
            names.Count * FlagsEach,
            served == names.Count && names.Count > 0
        );
    }
}
