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
            "\u0410\u0441\u0435" + name[3..],
            "\u0391\u03F2\u03B5" + name[3..],
            name[..2] + "\u034F" + name[2..],
            name + "\U000E0041",
            name + "\uFE0F",
        ];
        int admitted = 0;
        foreach (string lookAlike in lookAlikes)
            admitted += (await attacker.Call(BackendApi.SetDisplayName, lookAlike, player.Ticket)).IsAccepted ? 1 : 0;
        return new("a taken name again with hidden, foreign or stacked letters", lookAlikes.Length, admitted == 0);
    }

    static async Task<Row> NamePastTheLengthRule(Attacker attacker, Account player)
    {
        string[] names = [new('n', NameRules.MaxLength + 1), new('n', 25), "ab"];
        int admitted = 0;
        foreach (string name in names)
            admitted += (await attacker.Call(BackendApi.SetDisplayName, name, player.Ticket)).IsAccepted ? 1 : 0;
        return new("names that the name window's length rule refuses", names.Length, admitted == 0);
    }
}
