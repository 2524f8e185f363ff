using Veltrana.Server.Support;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server;

/// <summary>Routes the backend's operations. Each runs in one transaction, and answers once that has committed.</summary>
public sealed class BackendService
{
    const int MaxEventBytes = 4096;

    readonly Dictionary<string, RequestDelegate> routes = [];
    readonly Database database;
    readonly TimeProvider clock;
    readonly ServerSettings settings;
    readonly Lazy<Economy> shipped;
    readonly IEconomy? standIn;
    readonly Slips slips;
    readonly AccessLimits limits;

    internal BackendService(
        Database database,
        TimeProvider clock,
        ServerSettings settings,
        Lazy<Economy> shipped,
        IEconomy? standIn,
        AccessLimits limits,
        ILogger log
    )
    {
        this.limits = limits;
        (this.database, this.clock, this.settings, this.shipped, this.standIn) = (
            database,
            clock,
            settings,
            shipped,
            standIn
        );
        slips = new Slips(settings.StoreReceiptKey, settings.AdvertProofKey);
        Scripts = new ScriptRegistry(log);
        AddAccountRoutes();
        AddPlayerRoutes();
        AddShopRoutes();
    }

    public ScriptRegistry Scripts { get; }

    IEconomy Economy => standIn ?? shipped.Value;

    /// <summary>Works on a player as a script would, without a ticket: for tools and for setting up a test.</summary>
    public Task Edit(string playerId, Action<ScriptContext> edit) =>
        database.Run(db =>
        {
            var now = clock.GetUtcNow();
            var player = Player.Lock(db, playerId, now);
            Require(player != null, "No such player.", BackendErrorCode.NoSuchAccount);
            return InContext(db, player, now, context => Done(() => edit(context)));
        });

    internal void Map(WebApplication app)
    {
        app.MapPost(ServerPaths.Backend + "/{operation}", http =>
        {
            Require(
                routes.TryGetValue(http.RouteValue("operation"), out var route),
                "No such operation.",
                BackendErrorCode.NotFound
            );
            return route(http);
        });
        app.MapPost(ServerPaths.Ban, async http =>
        {
            RequireKey(http.Request.Headers[ServerPaths.ToolsKeyHeader], settings.ToolsKey);
            var (playerId, banned) = await http.ReadJson<BanRequest>();
            int changed = await database.Run(db =>
            {
                Tokens.EndAll(db, playerId);
                return db.Execute(
                    "UPDATE players SET banned = @banned WHERE id = @playerId",
                    new { playerId, banned = banned ? 1 : 0 }
                );
            });
            Require(changed == 1, "No such player.", BackendErrorCode.NoSuchAccount);
        });
    }

    void AddAccountRoutes()
    {
        var signIn = new SignIn(database, clock, settings, limits);
        var social = new SocialAccounts(database, clock, settings, limits);
        Open(Login, (from, request) => signIn.Login(request, from));
        Open(Register, (from, credentials) => signIn.Register(credentials, from));
        Open(SocialSignIn, (_, request) => social.SignIn(request));
        Open(RequestRecovery, (from, email) =>
            database.Run(db => Done(() => Tracker.FileRecovery(db, email, clock.GetUtcNow(), limits, from)))
        );
        routes[SignOut.Name] = async http =>
        {
            await database.Run(db =>
                Done(() => Tokens.End(db, Tokens.Session, http.Request.Headers[ServerPaths.TicketHeader].ToString()))
            );
            await http.WriteJson(default(Nothing));
        };
        SignedIn(AddCredentials, (c, credentials) =>
            Done(() => Logins.AddCredentials(c.Db, c.Player.Id, credentials, Logins.CheckAndHash(credentials)))
        );
        SignedIn(Link, (c, request) => Done(() => Logins.Link(c, request, settings)));
        SignedIn(Unlink, (c, provider) => Done(() => Logins.Unlink(c.Db, c.Player.Id, provider)));
        SignedIn(FindLinked, (c, request) =>
            Logins.Find(c.Db, request.Provider.ToString(), request.SocialId) is { } id ? [id] : []
        );
        SignedIn(GetRoomToken, (c, _) => Tokens.Issue(c.Db, Tokens.Room, c.Player.Id, c.Now));
    }

    void AddPlayerRoutes()
    {
        SignedIn(GetAccount, (c, _) => new AccountRecord
            {
                PlayerId = c.Player.Id,
                DisplayName = c.Player.DisplayName,
                AvatarUrl = c.Player.AvatarUrl,
                Language = c.Player.Language,
                Linked = SocialAccounts.LinkedTo(c.Db, c.Player.Id),
            });
        SignedIn(GetProfile, (c, id) =>
            c.FindPlayer(id)?.ToProfile()
            ?? throw new BackendException(BackendErrorCode.NoSuchAccount, "No such player.")
        );
        SignedIn(SetDisplayName, DisplayNames.Change);
        SignedIn(SetAvatarUrl, (c, url) => Done(() => c.Player.AvatarUrl = Checked(url, "avatar address", 2048)));
        SignedIn(SetLanguage, (c, language) => Done(() => c.Player.Language = Checked(language, "language", 32)));
        SignedIn(RegisterPush, (c, token) => Done(() => c.Player.PushToken = Checked(token, "push token", 512)));
        SignedIn(GetStatistics, (c, _) => c.Player.Statistics.ToList());
        SignedIn(GetInventory, (c, _) => c.Player.Inventory);
        SignedIn(GetCurrencies, (c, _) => c.Player.Currencies);
        SignedIn(GetReadOnlyData, (c, keys) => c.Player.ReadableData(keys));
        SignedIn(GetLeaderboard, (c, request) => c.Leaderboards.Page(request, c.Player.Id));
        SignedIn(GetFriends, (c, _) =>
            [
                .. SocialAccounts
                    .FriendsOf(c.Db, c.Player.Id)
                    .Select(friend => new FriendInfo(c.FindPlayer(friend.Key)!.ToProfile(), friend.Value)),
            ]
        );
        SignedIn(WriteEvent, (c, request) => Done(() =>
            {
                limits.Event(c.Player.Id);
                c.Db.Execute(
                    "INSERT INTO events (player_id, written_at, name, body) VALUES (@Id, @UnixNow, @name, @body)",
                    new
                    {
                        c.Player.Id,
                        c.UnixNow,
                        name = Checked(request.Name, "event name", 64),
                        body = Checked(request.Body, "event", MaxEventBytes),
                    }
                );
            }));
        routes[RunScript.Name] = AnswerScript;
    }

    async Task AnswerScript(HttpContext http)
    {
        var request = await http.ReadJson<ScriptRequest>();
        // Nearly every script reads the game state, if only to settle an abandoned match.
        await http.WriteJson(
            await Scripts.Run(request, script => AsTicketHolder(http, script, PlayerDataKeys.GameState))
        );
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
            Require(settings.StoreOpen, "The store is closed.", BackendErrorCode.NotAllowed);
            Require(FindProduct(productId) != null, "No such product.", BackendErrorCode.NotFound);
            return slips.Receipt(productId, c.Player.Id, c.Now);
        });
        // A receipt that was paid already answers as it did, so that a repeated request costs nothing.
        SignedIn(RecordSale, (c, receipt) =>
        {
            Require(
                slips.IsGenuine(receipt, c.Player.Id),
                "The store did not sign this receipt for this player.",
                BackendErrorCode.NotAllowed
            );
            var product = FindProduct(receipt.ProductId);
            Require(product != null, "No such product.", BackendErrorCode.NotFound);
            return Done(() =>
            {
                if (Slips.SpendOnce(c.Db, receipt, c.UnixNow))
                    c.Player.RecordSale(product);
            });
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

    void SignedIn<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        Func<ScriptContext, TRequest, TReply> handle
    ) =>
        routes[operation.Name] = async http =>
        {
            var request = await http.ReadJson<TRequest>();
            await http.WriteJson(await AsTicketHolder(http, context => handle(context, request)));
        };

    Task<T> AsTicketHolder<T>(HttpContext http, Func<ScriptContext, T> work, string? alsoRead = null) =>
        AsTicketHolder(http.Request.Headers[ServerPaths.TicketHeader].ToString(), work, alsoRead);

    /// <summary>Works on the player whose session the ticket is, as a script would.</summary>
    internal Task<T> AsTicketHolder<T>(string ticket, Func<ScriptContext, T> work, string? alsoRead = null) =>
        database.Run(db =>
        {
            var now = clock.GetUtcNow();
            var player = Player.LockByTicket(db, ticket, now, alsoRead);
            Require(player != null, "The session ticket is missing, unknown or expired.", BackendErrorCode.NotSignedIn);
            Require(!player.IsBanned, "This account is banned.", BackendErrorCode.Banned);
            return InContext(db, player, now, work);
        });

    T InContext<T>(Transaction db, Player player, DateTimeOffset now, Func<ScriptContext, T> work)
    {
        var result = work(new ScriptContext(db, player, now, shipped, slips));
        player.Save();
        return result;
    }

    static string Checked(string text, string what, int maxLength)
    {
        RequireText(text, what, 0, maxLength);
        return text;
    }

    static Nothing Done(Action action)
    {
        action();
        return default;
    }

    sealed record BanRequest(string PlayerId, bool Banned = true);
}
