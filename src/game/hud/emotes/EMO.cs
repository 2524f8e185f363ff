namespace Veltrana.Game.Hud;

/// <summary>The text emotes. An index is what is sent and recorded; a key is the catalog id and the text's key.</summary>
public static class EMO
{
    public static readonly OrderedDictionary<string, int> TEXT = new(
        Enumerable.Range(0, 12).Select(index => KeyValuePair.Create($"text_{index + 1:00}", index))
    );

    /// <summary>Null for an index that a peer or a recording has made up.</summary>
    public static string? KeyAt(int index) => TEXT.Keys.ElementAtOrDefault(index);
}
