namespace Veltrana.Server.Players;

/// <summary>A player inside one transaction. What a script changes on its own player is saved when it returns.</summary>
public sealed partial class Player
{
    readonly Transaction db;
    readonly DateTimeOffset now;
    readonly Record record;
    readonly string storedRecord;

    Player(Transaction db, string id, DateTimeOffset now, string storedRecord, bool isBanned)
    {
        (this.db, Id, this.now, this.storedRecord, IsBanned) = (db, id, now, storedRecord, isBanned);
        record = Wire.Read<Record>(storedRecord);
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

    public Dictionary<string, int> Currencies => record.Currencies;
    public int TotalSpentCents => record.SpentCents;

    /// <summary>Product ids that were paid for and that no script has consumed yet.</summary>
    public IReadOnlyList<string> HeldSales => record.HeldSales;

    public int Balance(GameGlobals.VirtualCurrency currency) => Currencies.GetValueOrDefault(currency.ToString());

    public void Credit(GameGlobals.VirtualCurrency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        Currencies[currency.ToString()] = (int)Math.Min(int.MaxValue, (long)Balance(currency) + amount);
    }

    public void Charge(GameGlobals.VirtualCurrency currency, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ScriptException.Require(Balance(currency) >= amount, ScriptError.NotEnoughCurrency);
        Currencies[currency.ToString()] = Balance(currency) - amount;
    }

    public void RecordSale(Product product)
    {
        record.SpentCents += product.PriceCents;
        if (product.Gems > 0)
            Credit(GameGlobals.VirtualCurrency.GM, product.Gems);
        else
            record.HeldSales.Add(product.Id);
        db.Execute(
            "INSERT INTO sales (player_id, sold_at, product, cents) VALUES (@player, @at, @Id, @PriceCents)",
            new
            {
                player = Id,
                at = now.ToUnixTimeSeconds(),
                product.Id,
                product.PriceCents,
            }
        );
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

    internal static Player Create(Transaction db, DateTimeOffset now)
    {
        string id = Secrets.NewId();
        string record = Wire.Write(
            new Record { Created = now.ToUnixTimeSeconds(), LastLogin = now.ToUnixTimeSeconds() }
        );
        db.Execute("INSERT INTO players (id, record) VALUES (@id, @record)", new { id, record });
        return new Player(db, id, now, record, isBanned: false);
    }

    internal static Player? Find(Transaction db, string? id, DateTimeOffset now) => Load(db, "@id", new { id }, now);

    /// <summary>Loads a player to change: every other such transaction waits until this one ends.</summary>
    internal static Player? Lock(Transaction db, string id, DateTimeOffset now) =>
        Load(db, $"@id {db.ForUpdate}", new { id }, now);

    /// <inheritdoc cref="Lock"/>
    /// <param name="alsoRead">A key of player data that the call will read, fetched with the player where that is safe.</param>
    internal static Player? LockByTicket(Transaction db, string ticket, DateTimeOffset now, string? alsoRead = null) =>
        Load(
            db,
            $"({Tokens.SubjectQuery}) {db.ForUpdate}",
            new
            {
                hash = Secrets.Hash(ticket),
                kind = Tokens.Session,
                now = now.ToUnixTimeSeconds(),
                alsoRead,
            },
            now,
            alsoRead
        );

    static Player? Load(Transaction db, string idSql, object values, DateTimeOffset now, string? alsoRead = null)
    {
        if (db.ReadsBeforeLock)
            alsoRead = null;
        string dataSql =
            alsoRead == null
                ? "NULL"
                : "(SELECT value FROM player_data WHERE player_id = players.id AND name = @alsoRead)";
        var (id, record, banned, data) = db.First<(string?, string, int, string?)>(
            $"SELECT id, record, banned, {dataSql} FROM players WHERE id = {idSql}",
            values
        );
        if (id == null)
            return null;
        var player = new Player(db, id, now, record, banned != 0);
        if (alsoRead != null)
            player.entries[alsoRead] = new Entry(data);
        return player;
    }

    internal void NoteLogin() => record.LastLogin = now.ToUnixTimeSeconds();

    internal void Save()
    {
        string text = Wire.Write(record);
        if (text != storedRecord)
            db.Execute("UPDATE players SET record = @text WHERE id = @Id", new { text, Id });
        SaveScores();
        SaveData();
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
