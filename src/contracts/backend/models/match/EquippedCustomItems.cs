namespace Veltrana.Contracts;

/// <summary>The outfit that a golfer wears.</summary>
public sealed class EquippedCustomItems
{
    public List<EquippedCustomItem> items = [];
    public GameGlobals.Sex sex;

    /// <summary>The form stored in replays: the sex, then each item's id and class, numbers in decimal.</summary>
    public string[] GetItemsForReplay() =>
        [sex.ToString("D"), .. items.SelectMany(item => new[] { item.id, item.itemClass.ToString("D") })];

    public void SetItemsFromReplay(string[]? data)
    {
        if (data is null or [])
            return;
        if (int.TryParse(data[0], out var sexNumber))
            sex = (GameGlobals.Sex)sexNumber;
        items = [];
        for (var i = 1; i + 1 < data.Length; i += 2)
            items.Add(
                new(data[i], int.TryParse(data[i + 1], out var number) ? (GameGlobals.ItemClass)number : default)
            );
    }
}
