using Veltrana.Contracts;

namespace Veltrana.Tools;

// What the server already refused when it was first attacked, kept here so that it stays so.
static partial class AttackCommand
{
    const int Level = 10100;

    static async Task<Row> ForgedTicket(Attacker attacker)
    {
        var player = await attacker.NewAccount();
        string roomToken = (await attacker.Call(BackendApi.GetRoomToken, default, player.Ticket)).Reply ?? "";
        string[] tickets = ["", "forged", Cut(player.Ticket), roomToken];
        int admitted = 0;
        foreach (string ticket in tickets)
            admitted += (await attacker.Call(BackendApi.GetInventory, default, ticket)).IsAccepted ? 1 : 0;
        return new("forged, cut or room tickets as session tickets", tickets.Length, admitted == 0);

        // Its last two letters changed, never to what they were.
        static string Cut(string ticket) => ticket[..^2] + (ticket.EndsWith("00") ? "11" : "00");
    }

    static async Task<Row> MalformedBodies(Attacker attacker)
    {
        (string Path, string Body)[] bodies =
        [
            ("/backend/Login", "{ not json"),
            ("/backend/Login", "null"),
            ("/backend/Login", """{ "Kind": 9, "Key": "device-one" }"""),
            ("/backend/Login", $"\"{new string('x', 100_000)}\""),
            ("/backend/RunScript", $$"""{ "FunctionName": "{{ScriptNames.StartGame}}", "FunctionParameter": "{ [" }"""),
            ("/backend/Nothing", "{}"),
        ];
        int admitted = 0;
        foreach (var (path, body) in bodies)
            admitted += (await attacker.Send<object>(path, Attacker.Text(body))).Status is < 400 or >= 500 ? 1 : 0;
        return new("malformed and oversized bodies", bodies.Length, admitted == 0);
    }

    /// <summary>Bodies nested past any depth that the game sends, whole or under a field, each answered as malformed.</summary>
    static async Task<Row> DeepBodies(Attacker attacker)
    {
        const int Depth = 5_000;
        string[] bodies =
        [
            new string('[', Depth) + new string(']', Depth),
            $$"""{ "Kind": 0, "Key": {{new string('[', Depth) + new string(']', Depth)}} }""",
            string.Concat(Enumerable.Repeat("""{ "UserName": """, Depth)) + "1" + new string('}', Depth),
            Indented(),
        ];
        int answered = 0,
            tries = 0;
        foreach (string operation in new[] { "Login", "Register" })
        foreach (string body in bodies)
        {
            tries++;
            try
            {
                var answer = await attacker.Send<object>($"/backend/{operation}", Attacker.Text(body));
                answered += answer is { Status: >= 400 and < 500, Code: not null } ? 1 : 0;
            }
            catch (HttpRequestException) { }
        }
        return new("bodies nested 5,000 deep, answered with a clear error", tries, answered == tries);

        // Each level on a line of its own, indented: some 25 MB, sent whole before the answer is read.
        static string Indented()
        {
            var text = new System.Text.StringBuilder();
            for (int level = 0; level < Depth; level++)
                text.Append(' ', 2 * level).Append("{ \"UserName\":\n");
            return text.Append('1').Append('}', Depth).ToString();
        }
    }

    static async Task<Row> PathTraversal(Attacker attacker)
    {
        string[] names = ["../veltrana.db", "..\\veltrana.sav", "/etc/passwd", "a/../../b.sav", "index.json"];
        int admitted = 0;
        foreach (string name in names)
            admitted += (await attacker.Replays(null, null, ("getFile", name), ("user", ""))).IsSuccessStatusCode
                ? 1
                : 0;
        return new("paths out of the replay store", names.Length, admitted == 0);
    }

    static async Task<Row> AnotherPlayersIdInABody(Attacker attacker, Account player, Account victim)
    {
        var stranger = new FriendGiftsRequest([victim.Id]);
        bool sent = await attacker.Script(player, ScriptNames.SendGiftToFriend, stranger) != null;
        bool claimed = await attacker.Script(player, ScriptNames.ClaimGiftFromFriend, stranger) != null;
        return new("another player's id as a friend's in gifts", 2, !sent && !claimed);
    }

    static async Task<Row> ImpossibleReport(Attacker attacker, Account player)
    {
        PlayerResultClient[] reports =
        [
            new() { shots = 10_000, holed = 1 },
            new() { shots = 3, holed = 99 },
            new()
            {
                shots = 3,
                holed = 1,
                longestShot = 90_000,
            },
        ];
        int admitted = 0;
        foreach (var report in reports)
        {
            await attacker.Script(player, ScriptNames.StartGame, new GameStateServer { levelID = Level });
            var result = new GameResultClient
            {
                player1 = report,
                player2 = new() { shots = 3 },
            };
            admitted += await attacker.Script(player, ScriptNames.GetGameResult, result) != null ? 1 : 0;
        }
        await attacker.Script(player, ScriptNames.ForfeitGame);
        return new("impossible match reports", reports.Length, admitted == 0);
    }

    /// <summary>A player of the first tour, who has played nothing, reports a win on the last course from the back tee.</summary>
    static async Task<Row> HoleOfAnotherTour(Attacker attacker, Account player)
    {
        const int LastCourseBackTee = 60902;
        await attacker.Script(player, ScriptNames.StartGame, new GameStateServer { levelID = LastCourseBackTee });
        var won = new GameResultClient
        {
            player1 = new()
            {
                shots = 3,
                holed = 1,
                longestShot = 200,
            },
            player2 = new() { shots = 3 },
        };
        bool paid = await attacker.Script(player, ScriptNames.GetGameResult, won) != null;
        await attacker.Script(player, ScriptNames.ForfeitGame);
        return new("a won match on a hole that matchmaking never gives the player's tour", 1, !paid);
    }

    /// <summary>Unlocks the slowest of the bags that <see cref="TaskValues"/> won.</summary>
    static async Task<Row> EarlyClaim(Attacker attacker, Account player)
    {
        var slots = await attacker.Script<LootBoxSlotsData>(player, ScriptNames.GetLootBoxData);
        var slowest = slots?.lootBoxes.OfType<Lootbox>().MaxBy(bag => bag.unlockingTime);
        var slot = new SlotRequest(slowest?.slotId ?? 0);
        await attacker.Script(player, ScriptNames.StartLootBoxOpening, slot);
        bool opened = await attacker.Script(player, ScriptNames.OpenSlotLootBox, slot) != null;
        bool gifted =
            await attacker.Script(player, ScriptNames.ClaimDailyGift) != null
            && await attacker.Script(player, ScriptNames.ClaimDailyGift) != null;
        return new("a bag opened before its time, a gift claimed twice", 2, !opened && !gifted);
    }

    static async Task<Row> DeleteWithGameKey(Attacker attacker)
    {
        string? name = (await ShippedReplays(attacker)).FirstOrDefault();
        var answer = await attacker.Replays(null, null, ("deleteFile", name ?? "none.sav"), ("user", ""));
        return new("a replay deleted with the game's key", 1, !answer.IsSuccessStatusCode);
    }

    static async Task<List<string>> ShippedReplays(Attacker attacker)
    {
        var listed = await attacker.Replays(null, null, ("findFilesByTour", ""), ("tour", 1));
        return [.. (await listed.Content.ReadAsStringAsync()).Split("<br>", StringSplitOptions.RemoveEmptyEntries)];
    }
}
