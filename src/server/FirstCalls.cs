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
                    await RehearseSignIn(database, clock);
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
    static async Task RehearseSignIn(Database database, TimeProvider clock)
    {
        try
        {
            await database.Run<int>(async db =>
            {
                var now = clock.GetUtcNow();
                string device = Logins.DeviceKey(Secrets.NewToken());
                await Logins.Find(db, Logins.Device, device);
                string? id = await db.First<string>("SELECT id FROM players LIMIT 1");
                if (id != null && await Player.Lock(db, id, now) is { } player)
                {
                    player.NoteLogin();
                    await player.Save();
                }
                string wayIn = Logins.WayIn(Logins.Device, device);
                await Tokens.EndSessionsOf(db, wayIn);
                string ticket = await Tokens.Issue(db, Tokens.Session, id ?? device, now, wayIn);
                if (await Player.LockByTicket(db, ticket, now) is { } holder)
                    await holder.Save();
                throw new Rehearsed();
            });
        }
        catch (Rehearsed) { }
    }

    sealed class Rehearsed : Exception;
}
