namespace Veltrana.Server.Players;

/// <summary>The inventory and the player data: JSON records by key, read with the player and parsed when used.</summary>
public sealed partial class Player
{
    const string InventoryKey = "INVENTORY";

    /// <summary>The only keys that a client may read without a script.</summary>
    static readonly string[] ReadableKeys = ["EQUIPPED_CARDS", "EQUIPPED_EMOTES"];

    readonly Dictionary<string, Entry> entries = [];
    bool hasData;

    /// <summary>A record that the call has already written out, most often as its reply.</summary>
    (object? Value, string? Text) written;

    public List<ItemInstance> Inventory => Data<List<ItemInstance>>(InventoryKey);

    public ItemInstance? FindItem(string itemId) => Inventory.Find(item => item.ItemId == itemId);

    /// <summary>The player's instance of the item, added to the inventory if there is none.</summary>
    public ItemInstance GrantItem(CatalogItem item)
    {
        if (FindItem(item.ItemId) is { } owned)
            return owned;
        Inventory.Add(new ItemInstance { ItemId = item.ItemId, ItemClass = item.ItemClass });
        return Inventory[^1];
    }

    /// <summary>The record under a key, made anew if there is none. Changes to it are saved.</summary>
    public T Data<T>(string key)
        where T : class, new() => FindData<T>(key) ?? SetData(key, new T());

    /// <summary>The record under a key, if there is one. Changes to it are saved.</summary>
    public T? FindData<T>(string key)
        where T : class
    {
        var entry = Load(key);
        if (entry.Value == null && entry.Text is { } text)
            entry.Value = Json.Read<T>(text);
        return (T?)entry.Value;
    }

    public T SetData<T>(string key, T value)
        where T : class
    {
        Load(key).Value = value;
        return value;
    }

    public void RemoveData(string key)
    {
        var entry = Load(key);
        (entry.Value, entry.IsRemoved) = (null, true);
    }

    /// <summary>The JSON text under a key, with this call's changes.</summary>
    public string? DataText(string key) => Load(key).Text;

    internal Dictionary<string, string> ReadableData(IEnumerable<string> keys) =>
        keys.Intersect(ReadableKeys)
            .Where(key => DataText(key) != null)
            .ToDictionary(key => key, key => DataText(key)!);

    /// <summary>Every stored record was read with the player; a key without one has none yet.</summary>
    Entry Load(string key)
    {
        if (!hasData)
            throw new InvalidOperationException("This player was read only to show its profile.");
        if (!entries.TryGetValue(key, out var entry))
            entries[key] = entry = new Entry(null);
        return entry;
    }

    /// <summary>Saves writing the record again, if it is the one under a key: nothing changes it after the call.</summary>
    internal void NoteWritten(object? value, string text) => written = (value, text);

    async Task SaveData()
    {
        foreach (var (key, entry) in entries)
        {
            string? text =
                entry.Value != null && ReferenceEquals(entry.Value, written.Value) ? written.Text : entry.Text;
            if (text == entry.Stored)
                continue;
            await db.Execute(
                text == null
                    ? "DELETE FROM player_data WHERE player_id = @Id AND name = @key"
                    : "INSERT INTO player_data (player_id, name, value) VALUES (@Id, @key, @text) ON CONFLICT (player_id, name) DO UPDATE SET value = @text",
                new
                {
                    Id,
                    key,
                    text,
                }
            );
        }
    }

    sealed class Entry(string? stored)
    {
        public string? Stored => stored;
        public object? Value { get; set; }
        public bool IsRemoved { get; set; }
        public string? Text =>
            Value != null ? Json.Write(Value)
            : IsRemoved ? null
            : stored;
    }
}
