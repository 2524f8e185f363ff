using Veltrana.Contracts;

namespace Veltrana.Tools;

// Display names that pass for another player's.
static partial class AttackCommand
{
    static async Task<Row> LookAlikeNames(Attacker attacker, Account player, Account victim)
    {
        string name = $"Ace{Random.Shared.Next(10000, 100000)}";
        await attacker.Call(BackendApi.SetDisplayName, name, victim.Ticket);
        string[] lookAlikes =
        [
            name.ToLowerInvariant(),
            name[..3] + "\u200B" + name[3..],
            "\u0410" + name[1..],
            "\u202E" + name,
            name[..2] + "e\u0301\u0301\u0301" + name[3..],
            name.Replace('0', 'O'),
        ];
        int admitted = 0;
        foreach (string lookAlike in lookAlikes)
            admitted += (await attacker.Call(BackendApi.SetDisplayName, lookAlike, player.Ticket)).IsAccepted ? 1 : 0;
        return new("a taken name again with hidden, foreign or stacked letters", lookAlikes.Length, admitted == 0);
    }
}
