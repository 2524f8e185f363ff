/*
 * Maps each operation's name to a handler and runs the handler's work in a database transaction.
 * The constructor fills the route table, and Map turns it into endpoints. Operations registered
 * with Open serve callers without a session, while those registered with SignedIn go through
 * AsTicketHolder, which finds the player by ticket, and InContext, which runs the work and saves
 * the player. Tools enter by Edit or Rehearse, which name the player instead of bringing a ticket.
 */
using Veltrana.Server.Rooms;
using Veltrana.Server.Support;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server;

/// <summary>Routes the backend's operations. Each runs in one transaction, and answers once that has committed.</summary>
public sealed class BackendService
{
    const int MaxEventBytes = 4096;

    /// <summary>
    /// Filled by the constructor and read by Map, so a route added after Map gets no endpoint. A
    /// second registration under the same name replaces the first.
    /// </summary>
    readonly Dictionary<string, RequestDelegate> routes = [];
    readonly Database database;
    readonly TimeProvider clock;
    readonly ServerSettings settings;
    /// <summary>
    /// Lazy, so the constructor does not load it; it is read at the first use of its value.
    /// </summary>
    readonly Lazy<Economy> shipped;
    readonly IEconomy? standIn;
    readonly Slips slips;
    readonly AccessLimits limits;
    readonly ServerRuns runs;
    readonly RoomGateway rooms;

    internal BackendService(
        Database database,
        TimeProvider clock,
        ServerSettings settings,
        Lazy<Economy> shipped,
        IEconomy? standIn,
        ScriptRegistry scripts,
        AccessLimits limits,
        ServerRuns runs,
        RoomGateway rooms,
        ILogger log
    )
    {
        (this.limits, this.runs, this.rooms) = (limits, runs, rooms);
        slips = new Slips(settings.StoreReceiptKey, settings.AdvertProofKey);
        (this.database, this.clock, this.settings, this.shipped, this.standIn) = (
            database,
            clock,
            settings,
            shipped,
            standIn
        );
        Scripts = scripts;
        // The route methods come last because they read the fields at once: the sign-in services,
        // for example, are handed the database, clock, settings and limits as they are made.
        AddAccountRoutes();
        AddPlayerRoutes();
        AddShopRoutes();
    }

    public ScriptRegistry Scripts { get; }

    IEconomy Economy => standIn ?? shipped.Value;

    /// <summary>Works on a player as a script would, without a ticket: for tools and for setting up a test.</summary>
    public Task Edit(string playerId, Action<ScriptContext> edit) => Edit(playerId, context =>
        {
            edit(context);
            return Task.CompletedTask;
        });

    /// <inheritdoc cref="Edit(string, Action{ScriptContext})"/>
    public Task Edit(string playerId, Func<ScriptContext, Task> edit) =>
        database.Run(async db =>
        {
            var now = clock.GetUtcNow();
            // The player is found by id alone, and no ban is checked, so a tool can also work on a
            // banned player.
            var player = await Player.Lock(db, playerId, now);
            Require(player != null, "No such player.", BackendErrorCode.NoSuchAccount);
            return await InContext(db, player, now, context => Done(edit(context)));
        });

    /// <summary>
    /// Runs a script on a player as his own call would, in a transaction that is rolled back: nothing changes, and
    /// nothing is counted or logged.
    /// </summary>
    internal async Task Rehearse(string playerId, ScriptRequest request)
    {
        try
        {
            await database.Run<int>(async db =>
            {
                var now = clock.GetUtcNow();
                if (await Player.Lock(db, playerId, now) is { } player)
                    await InContext(db, player, now, context => Scripts.Rehearse(request, context));
                // Thrown even when the script succeeded or the player was not found, because
                // leaving the transaction by an exception is what rolls it back. An unknown player
                // therefore passes in silence, while an exception of the script's own reaches the
                // caller.
                throw new Rehearsed();
            });
        }
        catch (Rehearsed) { }
    }

    /// <summary>
    /// A private type of its own, so that the catch in Rehearse swallows nothing but the deliberate
    /// ending.
    /// </summary>
    sealed class Rehearsed : Exception;

    /// <summary>
    /// Each operation is an endpoint of its own, which carries its limit: routing gives every spelling of its path,
    /// such as one with a trailing slash, the same endpoint and so the same limit.
    /// </summary>
    internal void Map(WebApplication app)
    {
        foreach (var (name, route) in routes)
        {
            var endpoint = app.MapPost($"{ServerPaths.Backend}/{name}", route);
            if (LimitOf(name) is { } policy)
                endpoint.RequireRateLimiting(policy);
        }
        // Routing prefers a literal path to a parameter, so this one answers only for names that
        // have no endpoint above, and turns them into the backend's own kind of error.
        app.MapPost(ServerPaths.Backend + "/{operation}", _ =>
            throw new BackendException(BackendErrorCode.NotFound, "No such operation.")
        );
        app.MapPost(ServerPaths.Ban, async http =>
        {
            // The key is checked before the body is read, so a caller without it gets no further.
            await limits.RequireToolsKey(http, http.Request.Headers[ServerPaths.ToolsKeyHeader], settings.ToolsKey);
            var (playerId, banned) = await http.ReadJson<BanRequest>();
            // Ban returns the number of rows it updated, and anything but 1 is answered as an
            // unknown player.
            Require(await Ban(playerId, banned) == 1, "No such player.", BackendErrorCode.NoSuchAccount);
        });
    }

    /// <summary>
    /// The cases compare the member names of the operations with the names they are routed by, so
    /// an operation whose Name differs from its member's name would get no limit. Null means that
    /// no policy is attached.
    /// </summary>
    static string? LimitOf(string operation) =>
        operation switch
        {
            nameof(Login) or nameof(Register) or nameof(SocialSignIn) or nameof(RequestRecovery) =>
                AccessLimits.SignInPolicy,
            nameof(WriteEvent) => AccessLimits.EventsPolicy,
            _ => null,
        };

    /// <summary>A ban also ends the player's sessions and room tokens.</summary>
    Task<int> Ban(string playerId, bool banned) =>
        database.Run(async db =>
        {
            // This runs for the lifting of a ban too, in the same transaction as the update, so
            // the player has to sign in again either way.
            await Tokens.EndAll(db, playerId);
            return await db.Execute(
                "UPDATE players SET banned = @banned WHERE id = @playerId",
                new { playerId, banned = banned ? 1 : 0 }
            );
        });

    void AddAccountRoutes()
    {
        // Made once and caught by the handlers below, so all requests share these two objects.
        var signIn = new SignIn(database, clock, settings, limits);
        var social = new SocialAccounts(database, clock, settings, limits);
        Open(Login, (from, request) => signIn.Login(request, from));
        Open(Register, (from, credentials) => signIn.Register(credentials, from));
        Open(SocialSignIn, (_, request) => social.SignIn(request));
        Open(RequestRecovery, (from, email) =>
            database.Run(db => Done(Tracker.FileRecovery(db, email, clock.GetUtcNow(), limits, from)))
        );
        // Registered without SignedIn, as signing out must also answer for a ticket that has
        // expired or ended already.
        routes[SignOut.Name] = EndSession;
        SignedIn(AddCredentials, (c, credentials) =>
            Done(Logins.AddCredentials(c.Db, c.Player.Id, credentials, Logins.CheckAndHash(credentials)))
        );
        SignedIn(Link, (c, request) => Done(Logins.Link(c, request, settings)));
        SignedIn(Unlink, (c, provider) => Done(Logins.Unlink(c.Db, c.Player.Id, provider)));
        // The answer is a list with one id, or an empty list when nobody has linked that social
        // account; a miss is not an error here.
        SignedIn(FindLinked, async (c, request) =>
            await Logins.Find(c.Db, request.Provider.ToString(), request.SocialId) is { } id ? [id] : []
        );
        SignedIn(GetRoomToken, (c, _) => Tokens.Issue(c.Db, Tokens.Room, c.Player.Id, c.Now));
    }

    void AddPlayerRoutes()
    {
        SignedIn(GetAccount, async (c, _) => new AccountRecord
            {
                PlayerId = c.Player.Id,
                DisplayName = c.Player.DisplayName,
                AvatarUrl = c.Player.AvatarUrl,
                Language = c.Player.Language,
                Linked = await SocialAccounts.LinkedTo(c.Db, c.Player.Id),
            });
        SignedIn(GetProfile, async (c, id) =>
            (await c.FindProfile(id))?.ToProfile()
            ?? throw new BackendException(BackendErrorCode.NoSuchAccount, "No such player.")
        );
        SignedIn(SetDisplayName, DisplayNames.Change);
        // This and the next two only change the player in memory; InContext writes the change when
        // it saves.
        SignedIn(SetAvatarUrl, (c, url) => Done(() => c.Player.AvatarUrl = Checked(url, "avatar address", 2048)));
        SignedIn(SetLanguage, (c, language) => Done(() => c.Player.Language = Checked(language, "language", 32)));
        SignedIn(RegisterPush, (c, token) => Done(() => c.Player.PushToken = Checked(token, "push token", 512)));
        SignedIn(GetStatistics, (c, _) => c.Player.Statistics.ToList());
        SignedIn(GetInventory, (c, _) => c.Player.Inventory);
        SignedIn(GetCurrencies, (c, _) => new Dictionary<string, int>(c.Player.Currencies));
        SignedIn(GetReadOnlyData, (c, keys) => c.Player.ReadableData(keys));
        SignedIn(GetLeaderboard, (c, request) => c.Leaderboards.Page(request, c.Player.Id));
        SignedIn(GetFriends, async (c, _) =>
        {
            List<FriendInfo> friends = [];
            // Each friend costs one profile lookup, all within the caller's transaction.
            foreach (var (id, social) in await SocialAccounts.FriendsOf(c.Db, c.Player.Id))
                friends.Add(new FriendInfo((await c.FindProfile(id))!.ToProfile(), social));
            return friends;
        });
        SignedIn(WriteEvent, async (c, request) =>
        {
            // Counted by player and before anything is written, in addition to the policy that
            // LimitOf puts on the endpoint.
            await limits.Event(c.Player.Id);
            return await Done(
                c.Db.Execute(
                    $"INSERT INTO events (player_id, written_at, name, body) VALUES (@Id, @UnixNow, @name, {c.Db.Json("@body")})",
                    new
                    {
                        c.Player.Id,
                        c.UnixNow,
                        name = Checked(request.Name, "event name", 64),
                        body = CheckedJson(request.Body, "event", MaxEventBytes),
                    }
                )
            );
        });
        routes[RunScript.Name] = AnswerScript;
    }

    /// <summary>Ends the session whose ticket comes with the request, if it has not ended already.</summary>
    async Task EndSession(HttpContext http)
    {
        // A missing header becomes an empty string, not null.
        string ticket = http.Request.Headers[ServerPaths.TicketHeader].ToString();
        await database.Run(db => Tokens.End(db, Tokens.Session, ticket));
        await http.WriteJson(default(Nothing));
    }

    async Task AnswerScript(HttpContext http)
    {
        var request = await http.ReadJson<ScriptRequest>();
        // The registry is handed the way to open a transaction rather than an open one, so it can
        // look at the request before a player is involved.
        await http.WriteJson(await Scripts.Run(request, script => AsTicketHolder(http, script)));
    }

    void AddShopRoutes()
    {
        SignedIn(GetCatalog, (_, _) => [.. Economy.Catalog]);
        SignedIn(GetStore, (_, request) =>
            Economy.FindStore(request.StoreId)
            ?? throw new BackendException(BackendErrorCode.NotFound, "No such store.")
        );
        SignedIn(GetProducts, (_, _) => [.. Economy.Products]);
        SignedIn(BuyInStandInStore, (c, productId) =>
        {
            // The closed store is reported first, whatever product was asked for.
            Require(settings.StoreOpen, "The store is closed.", BackendErrorCode.NotAllowed);
            Require(FindProduct(productId) != null, "No such product.", BackendErrorCode.NotFound);
            // The receipt is made out for this player's id, against which RecordSale checks it.
            return slips.Receipt(productId, c.Player.Id, c.Now);
        });
        // A receipt that was paid already answers as it did, so that a repeated request costs nothing.
        SignedIn(RecordSale, async (c, receipt) =>
        {
            // Nothing in the receipt is used before this check, not even its product id.
            Require(
                slips.IsGenuine(receipt, c.Player.Id),
                "The store did not sign this receipt for this player.",
                BackendErrorCode.NotAllowed
            );
            var product = FindProduct(receipt.ProductId);
            Require(product != null, "No such product.", BackendErrorCode.NotFound);
            // True only the first time a receipt is spent. Spending and sale share one
            // transaction, so if recording the sale fails, the receipt is not used up either.
            if (await Slips.SpendOnce(c.Db, receipt, c.UnixNow))
                c.RecordSale(product);
            return default(Nothing);
        });
        SignedIn(StartAdvert, (c, _) => StandInAdverts.Start(c));
        SignedIn(FinishAdvert, StandInAdverts.Finish);
    }

    Product? FindProduct(string productId) => Economy.Products.FirstOrDefault(product => product.Id == productId);

    /// <summary>An operation for callers who are not signed in, which hears their address.</summary>
    void Open<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        Func<System.Net.IPAddress?, TRequest, Task<TReply>> handle
    ) =>
        routes[operation.Name] = async http =>
            await http.WriteJson(await handle(http.Connection.RemoteIpAddress, await http.ReadJson<TRequest>()));

    /// <summary>
    /// For handlers that need no waiting; the result is wrapped in a finished task, so that both
    /// overloads take the same path.
    /// </summary>
    void SignedIn<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        Func<ScriptContext, TRequest, TReply> handle
    ) => SignedIn(operation, (context, request) => Task.FromResult(handle(context, request)));

    void SignedIn<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        Func<ScriptContext, TRequest, Task<TReply>> handle
    ) => routes[operation.Name] = http => AnswerSignedIn(http, handle);

    async Task AnswerSignedIn<TRequest, TReply>(HttpContext http, Func<ScriptContext, TRequest, Task<TReply>> handle)
    {
        // The body is read before the transaction opens, so a slow sender does not keep the player
        // locked, and the reply is written only after the commit, so no caller hears of a change
        // that was then undone.
        var request = await http.ReadJson<TRequest>();
        await http.WriteJson(await AsTicketHolder(http, context => handle(context, request)));
    }

    Task<T> AsTicketHolder<T>(HttpContext http, Func<ScriptContext, Task<T>> work) =>
        AsTicketHolder(http.Request.Headers[ServerPaths.TicketHeader].ToString(), work);

    /// <summary>Works on the player whose session the ticket is, as a script would.</summary>
    internal Task<T> AsTicketHolder<T>(string ticket, Func<ScriptContext, Task<T>> work) =>
        database.Run(async db =>
        {
            var now = clock.GetUtcNow();
            var player = await Player.LockByTicket(db, ticket, now);
            // Stops before any work is done, and guarantees a player for the lines below.
            Require(player != null, "The session ticket is missing, unknown or expired.", BackendErrorCode.NotSignedIn);
            Require(!player.IsBanned, "This account is banned.", BackendErrorCode.Banned);
            return await InContext(db, player, now, work);
        });

    async Task<T> InContext<T>(Transaction db, Player player, DateTimeOffset now, Func<ScriptContext, Task<T>> work)
    {
        // One moment, taken by the caller, serves the whole context, so everything the work dates
        // by it agrees.
        var result = await work(
            new ScriptContext(db, player, now, shipped, slips)
            {
                RoomsRun = settings.InGame ? null : runs.Run,
                HasRunEnded = runs.HasEnded,
                SeatedWith = () => rooms.SeatedWith(player.Id),
                HoldDuel = matchId => rooms.HoldDuel(player.Id, matchId),
                IsUnkeptByRooms = (matchId, absent) => rooms.IsUnkept(player.Id, matchId, absent),
            }
        );
        // Saving comes after the work and in its transaction, so changes to the player and direct
        // writes to the database stand or fall together. If the work throws, this line is not
        // reached.
        await player.Save();
        return result;
    }

    /// <summary>
    /// Hands the text back unchanged, so that a check can stand inside an assignment or an
    /// initializer.
    /// </summary>
    static string Checked(string text, string what, int maxLength)
    {
        RequireText(text, what, 0, maxLength);
        return text;
    }

    static string CheckedJson(string text, string what, int maxLength)
    {
        // Length goes first, so an overlong text is refused without being parsed.
        Checked(text, what, maxLength);
        try
        {
            // Parsed only to see whether it can be, then disposed of; the caller gets the text as
            // it was sent. {"a":1} passes, while {a:1} or an empty text throws and is answered as
            // a bad request.
            using var _ = System.Text.Json.JsonDocument.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            throw new BackendException(BackendErrorCode.BadRequest, $"The {what} is not JSON.");
        }
        return text;
    }

    /// <summary>
    /// Lets a handler that only changes something fit the routes, which all expect a reply.
    /// </summary>
    static Nothing Done(Action action)
    {
        action();
        return default;
    }

    /// <summary>
    /// The same for work that is awaited: a task without a result, or with one that nobody needs,
    /// such as a row count, ends as Nothing.
    /// </summary>
    static async Task<Nothing> Done(Task work)
    {
        await work;
        return default;
    }

    /// <summary>
    /// Naming only the player means a ban; lifting one takes an explicit false.
    /// </summary>
    sealed record BanRequest(string PlayerId, bool Banned = true);
}
