using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Server;

/// <summary>
/// Does the cold work of the calls that a game's start makes first, on the cores that the start leaves idle while the
/// game opens its window: otherwise each first call of a kind waits for it. Nothing that it does changes data.
/// </summary>
static class FirstCalls
{
    static readonly TimeSpan KnockPatience = TimeSpan.FromSeconds(5);

    /// <param name="economy">The shipped economy, which the first call that needs it would read; null when a stand-in serves.</param>
    public static Task Ready(
        Uri address,
        Database database,
        BackendService backend,
        TimeProvider clock,
        Lazy<Economy>? economy,
        ILogger log,
        CancellationToken stopping
    ) =>
        Task.WhenAll(
            Safely(() => _ = economy?.Value, log),
            Safely(
                async () =>
                {
                    await Knock(address, stopping);
                    BackendApi.ReadyWire();
                    if (await RehearseSignIn(database, clock) is { } returning)
                        await RehearseStart(backend, returning, log, stopping);
                },
                log
            )
        );

    static Task Safely(Action work, ILogger log) =>
        Safely(
            () =>
            {
                work();
                return Task.CompletedTask;
            },
            log
        );

    /// <summary>Whatever fails here fails again, and is reported, in the call that meets it.</summary>
    static Task Safely(Func<Task> work, ILogger log) =>
        Task.Run(async () =>
        {
            try
            {
                await work();
            }
            catch (Exception failure)
            {
                log.LogDebug(failure, "The server could not ready its first calls");
            }
        });

    /// <summary>
    /// A first request, to the health page, has the web stack's connection, parsing and routing ready, and in the
    /// game's own process the client's side of them too.
    /// </summary>
    static async Task Knock(Uri address, CancellationToken stopping)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = KnockPatience };
        using var reply = await client.GetAsync(new Uri(address, ServerPaths.Health), stopping);
    }

    /// <summary>
    /// Runs a returning player's sign-in and his first signed-in call, statement by statement, in a transaction that
    /// is rolled back: each statement is then compiled, and its rows' reader made, before the player's own.
    /// </summary>
    /// <returns>The player who returns, if the device has one.</returns>
    static async Task<string?> RehearseSignIn(Database database, TimeProvider clock)
    {
        string? id = null;
        try
        {
            await database.Run<int>(async db =>
            {
                var now = clock.GetUtcNow();
                string device = Logins.DeviceKey(Secrets.NewToken());
                await Logins.Find(db, Logins.Device, device);
                id = await db.First<string>("SELECT id FROM players LIMIT 1");
                if (id != null && await Player.Lock(db, id, now) is { } player)
                {
                    player.NoteLogin();
                    await player.Save();
                }
                string wayIn = Logins.WayIn(Logins.Device, device);
                await Tokens.EndSessionsOf(db, wayIn);
                string ticket = await Tokens.Issue(db, Tokens.Session, id ?? device, now, wayIn);
                if (await Player.LockByTicket(db, ticket, now) is { } holder)
                {
                    await SocialAccounts.LinkedTo(db, holder.Id);
                    await holder.Save();
                }
                throw new Rehearsed();
            });
        }
        catch (Rehearsed) { }
        return id;
    }

    /// <summary>
    /// The title's data that a start asks for when the game has not kept it from a start before: each is written out
    /// at its first request. Not the texts, which a game keeps, and whose writing is a large allocation that sets off
    /// collections of the whole heap while the game starts.
    /// </summary>
    static readonly List<string> StartTitleData =
    [
        "LOOT_BOX_DATA",
        "LEVELS",
        "LEVEL_ROTATION",
        "GAME_DATA",
        "TROPHY_ROAD_DATA",
        "WEEKLY_LEADERBOARD",
        "CUSTOM_ITEM_STORE",
        "MEMBERSHIPS",
    ];

    const string DefaultLabel = "default";

    /// <summary>
    /// The scripts that the menu calls as it loads, as a returning player's game asks for them: a cold one takes about
    /// ten times as long as a warm one, and the game sends its calls one after the other.
    /// </summary>
    static readonly ScriptRequest[] StartScripts =
    [
        // With a key, as the game sends every call that may change something, so that its reply is kept.
        new(ScriptNames.OnLogin, null, CallKey: Secrets.NewId()),
        new(
            ScriptNames.GetUserInternalData,
            Json.Write(
                new KeysRequest([
                    PlayerDataKeys.GameState,
                    PlayerDataKeys.Profile,
                    PlayerDataKeys.PlayerGift,
                    PlayerDataKeys.TrophyRoadRewards,
                    PlayerDataKeys.WeeklyLeaderboard,
                ])
            )
        ),
        new(ScriptNames.GetInitialUserData, null),
        new(ScriptNames.GetCustomItemsSets, null),
        new(ScriptNames.GetStores, Json.Write(new OverrideLabelRequest(DefaultLabel))),
        new(ScriptNames.GetSpecialOffers, Json.Write(new OverrideLabelRequest(DefaultLabel))),
        new(ScriptNames.GetCustomItemsSpecialOffers, null),
        new(ScriptNames.GetMemberships, null),
        new(ScriptNames.GetTitleInternalData, Json.Write(new KeysRequest(StartTitleData))),
        new(ScriptNames.GetInitialSeasonData, null),
    ];

    /// <summary>
    /// Each in a transaction of its own, so that a call of the game's that comes meanwhile waits for one at most. One
    /// that fails is left for the player's own call to meet.
    /// </summary>
    static async Task RehearseStart(BackendService backend, string playerId, ILogger log, CancellationToken stopping)
    {
        foreach (var request in StartScripts.TakeWhile(_ => !stopping.IsCancellationRequested))
            try
            {
                await backend.Rehearse(playerId, request);
            }
            catch (Exception failure)
            {
                log.LogDebug(failure, "The server could not ready the script {Script}", request.FunctionName);
            }
    }

    sealed class Rehearsed : Exception;
}
