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
