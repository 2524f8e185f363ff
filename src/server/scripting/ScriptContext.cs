namespace Veltrana.Server.Scripts;

/// <summary>Everything that one call works with: its player, its moment and its transaction.</summary>
public sealed class ScriptContext(Transaction db, Player player, DateTimeOffset now, Lazy<Economy> economy, Slips slips)
{
    public Player Player => player;
    public DateTimeOffset Now => now;
    public long UnixNow => now.ToUnixTimeSeconds();
    public Economy Economy => economy.Value;
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Whether the script gave the answer that it gave before, from its own record of the call.</summary>
    internal bool AnswersAgain { get; private set; }

    /// <summary>Says that the script answers a call that it has answered already, and so moves nothing.</summary>
    public void AnswerAgain() => AnswersAgain = true;

    /// <summary>The signed slips of the stand-in store and advert service.</summary>
    public Slips Slips => slips;
    public Leaderboards Leaderboards => new(db, now);
    public Gifts Gifts => new(db, player.Id, now);

    /// <summary>For the tables that belong to no single player.</summary>
    public Transaction Db => db;

    /// <summary>This run of the server; none where the process is the player's own game.</summary>
    public string? RoomsRun { get; init; }

    /// <summary>
    /// Whether a run of a server has ended: any other run where a server runs alone, since its rooms end with it;
    /// where servers share their rooms, one that has stopped telling the others that it is alive.
    /// </summary>
    public Func<string, bool> HasRunEnded { get; init; } = _ => true;

    /// <summary>Those who hold seats in a room with the player, himself among them, as the rooms know them now.</summary>
    public Func<Task<IReadOnlyCollection<string>>> SeatedWith { get; init; } = () => Task.FromResult(NobodySeated);

    static readonly IReadOnlyCollection<string> NobodySeated = [];

    /// <summary>Tells the rooms where the player sits with others that they play the duel of this match id now.</summary>
    public Func<string, Task> HoldDuel { get; init; } = _ => Task.CompletedTask;

    /// <summary>
    /// Whether a room of the player's says that the service lost the duel of this match id: a seat of it ran out, or
    /// the given player's is away, after its server died, stopped or stood still. None where the rooms cannot be asked.
    /// </summary>
    public Func<string, string, Task<bool?>> IsUnkeptByRooms { get; init; } = (_, _) => Task.FromResult<bool?>(false);

    /// <summary>Any player, to read. Only changes to the caller's own are saved.</summary>
    public Task<Player?> FindPlayer(string? id) =>
        id == player.Id ? Task.FromResult<Player?>(player) : Player.Find(db, id, now);

    /// <summary>Another player, only to show: <see cref="Player.ToProfile"/> and the statistics.</summary>
    public Task<Player?> FindProfile(string? id) =>
        id == player.Id ? Task.FromResult<Player?>(player) : Player.FindProfile(db, id, now);

    public async Task<List<string>> FriendIds() => [.. (await SocialAccounts.FriendsOf(db, player.Id)).Keys];
}
