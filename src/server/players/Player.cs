namespace Veltrana.Server.Players;

/// <summary>A player inside one transaction. What a script changes on its own player is saved when it returns.</summary>
public sealed partial class Player
{
    readonly Transaction db;
    readonly DateTimeOffset now;
    readonly Record record;
    readonly string storedRecord;
    readonly List<Product> pendingSales = [];
    readonly Dictionary<string, int> loadedBalances;
    readonly Dictionary<GameGlobals.VirtualCurrency, int> traded = [];

    Player(Transaction db, string id, DateTimeOffset now, string storedRecord, bool isBanned)
    {
        (this.db, Id, this.now, IsBanned) = (db, id, now, isBanned);
        record = Wire.Read<Record>(storedRecord);
        loadedBalances = new(record.Currencies);
        this.storedRecord = db.RespellsJson ? Wire.Write(record) : storedRecord;
    }

    public string Id { get; }
    public bool IsBanned { get; }
    public DateTimeOffset Created => DateTimeOffset.FromUnixTimeSeconds(record.Created);
    public string DisplayName
    {
        get => record.DisplayName;
        internal set => record.DisplayName = value;
    }
    public string AvatarUrl
    {
        get => record.AvatarUrl;
        set => record.AvatarUrl = value;
    }
    public string Language
    {
        get => record.Language;
        set => record.Language = value;
    }
    public string PushToken
    {
        get => record.PushToken;
        set => record.PushToken = value;
    }

    /// <summary>Shown to other players with the profile.</summary>
    public HashSet<string> Tags => record.Tags;

    /// <summary>Every balance, to read: a balance changes only through the trade.</summary>
    public IReadOnlyDictionary<string, int> Currencies => record.Currencies;
    public int TotalSpentCents => record.SpentCents;

    /// <summary>Product ids that were paid for and that no script has consumed yet.</summary>
    public IReadOnlyList<string> HeldSales => record.HeldSales;

    public int Balance(GameGlobals.VirtualCurrency currency) => Currencies.GetValueOrDefault(currency.ToString());

    internal void Credit(GameGlobals.VirtualCurrency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        record.Currencies[currency.ToString()] = (int)Math.Min(int.MaxValue, (long)Balance(currency) + amount);
    }

    internal void Charge(GameGlobals.VirtualCurrency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ScriptException.Require(Balance(currency) >= amount, ScriptError.NotEnoughCurrency);
        record.Currencies[currency.ToString()] = Balance(currency) - amount;
    }

    /// <summary>What the trade has moved of a currency in this transaction, which must be all that moved.</summary>
    internal void NoteTraded(GameGlobals.VirtualCurrency currency, int change) =>
        traded[currency] = traded.GetValueOrDefault(currency) + change;

    /// <summary>
    /// Refuses to save a balance that moved otherwise than through the trade, wherever in the transaction it moved: its
    /// tasks would no longer be counted as the game counts them.
    /// </summary>
    void RequireTraded()
    {
        foreach (var currency in Enum.GetValues<GameGlobals.VirtualCurrency>())
            if (
                Balance(currency) - loadedBalances.GetValueOrDefault(currency.ToString())
                != traded.GetValueOrDefault(currency)
            )
                throw new InvalidOperationException($"{currency} moved without the trade.");
    }

    /// <summary>A sale paid for. The gems of a pack are the trade's to credit; anything else waits for its script.</summary>
    internal void NoteSale(Product product)
    {
        record.SpentCents += product.PriceCents;
        if (product.Gems == 0)
            record.HeldSales.Add(product.Id);
        pendingSales.Add(product);
    }

    /// <summary>Uses up one held sale of the product; false when there is none.</summary>
    public bool ConsumeSale(string productId) => record.HeldSales.Remove(productId);

    public PublicProfile ToProfile() =>
        new()
        {
            PlayerId = Id,
            DisplayName = DisplayName,
            AvatarUrl = AvatarUrl,
            LastLogin = DateTimeOffset.FromUnixTimeSeconds(record.LastLogin).UtcDateTime,
            Tags = [.. Tags.Where(tag => !Seasons.IsLapsedPass(tag, now))],
            Statistics = [.. Statistics],
        };

    internal static async Task<Player> Create(Transaction db, DateTimeOffset now)
    {
        string id = Secrets.NewId();
        string record = Wire.Write(
            new Record { Created = now.ToUnixTimeSeconds(), LastLogin = now.ToUnixTimeSeconds() }
        );
        await db.Execute($"INSERT INTO players (id, record) VALUES (@id, {db.Json("@record")})", new { id, record });
        return new Player(db, id, now, record, isBanned: false);
    }

    internal static Task<Player?> Find(Transaction db, string? id, DateTimeOffset now) =>
        Load(db, "@id", new { id }, now);

    /// <summary>Another player, only to show: the player data stays unread.</summary>
    internal static Task<Player?> FindProfile(Transaction db, string? id, DateTimeOffset now) =>
        Load(db, "@id", new { id }, now, withData: false);

    /// <summary>Loads a player to change: every other such transaction waits until this one ends.</summary>
    internal static Task<Player?> Lock(Transaction db, string id, DateTimeOffset now) =>
        Load(db, $"@id {db.ForUpdate}", new { id }, now);

    /// <inheritdoc cref="Lock"/>
    internal static Task<Player?> LockByTicket(Transaction db, string ticket, DateTimeOffset now) =>
        Load(
            db,
            $"({Tokens.SubjectQuery}) {db.ForUpdate}",
            new
            {
                hash = Secrets.Hash(ticket),
                kind = Tokens.Session,
                now = now.ToUnixTimeSeconds(),
            },
            now
        );

    /// <summary>
    /// Reads the player's data in a statement of its own, after the lock: where a locking statement reads other
    /// tables as they were before it waited, a join would miss what the transaction before it wrote.
    /// </summary>
    static async Task<Player?> Load(
        Transaction db,
        string idSql,
        object values,
        DateTimeOffset now,
        bool withData = true
    )
    {
        var (id, record, banned) = await db.First<(string?, string, int)>(
            $"SELECT id, record, banned FROM players WHERE id = {idSql}",
            values
        );
        if (id == null)
            return null;
        var player = new Player(db, id, now, record, banned != 0);
        if (!withData)
            return player;
        player.hasData = true;
        foreach (
            var (name, value) in await db.Query<(string, string)>(
                "SELECT name, value FROM player_data WHERE player_id = @id",
                new { id }
            )
        )
            player.entries[name] = new Entry(value);
        return player;
    }

    internal void NoteLogin() => record.LastLogin = now.ToUnixTimeSeconds();

    internal async Task Save()
    {
        RequireTraded();
        string text = Wire.Write(record);
        if (text != storedRecord)
            await db.Execute($"UPDATE players SET record = {db.Json("@text")} WHERE id = @Id", new { text, Id });
        foreach (var product in pendingSales)
            await db.Execute(
                "INSERT INTO sales (player_id, sold_at, product, cents) VALUES (@player, @at, @Id, @PriceCents)",
                new
                {
                    player = Id,
                    at = now.ToUnixTimeSeconds(),
                    product.Id,
                    product.PriceCents,
                }
            );
        pendingSales.Clear();
        await SaveScores();
        await SaveData();
    }

    /// <summary>What nearly every call reads. The bulkier state is in player data, loaded key by key.</summary>
    sealed class Record
    {
        public long Created { get; set; }
        public long LastLogin { get; set; }
        public string DisplayName { get; set; } = "";
        public string AvatarUrl { get; set; } = "";
        public string Language { get; set; } = "";
        public string PushToken { get; set; } = "";
        public HashSet<string> Tags { get; set; } = [];
        public Dictionary<string, int> Currencies { get; set; } =
            new()
            {
                ["PC"] = 0,
                ["GM"] = 0,
                ["TP"] = 0,
            };
        public Dictionary<string, int> Statistics { get; set; } = [];

        /// <summary>The week that the weekly statistic counts.</summary>
        public int Week { get; set; }
        public int SpentCents { get; set; }
        public List<string> HeldSales { get; set; } = [];
    }
}
