using System.Text.Json.Serialization;

namespace Veltrana.Contracts;

/// <summary>The emotes and texts that the player takes into a match.</summary>
public sealed class EquippedEmotes : IJsonOnDeserialized
{
    public string[] emotes = [];
    public string[] texts = [];

    /// <summary>Filled from <see cref="emotes"/> when the record is read; never sent.</summary>
    [JsonIgnore]
    public EmoteId[] emoteIDs = [];

    public void FillEmoteIDs() => emoteIDs = [.. (emotes ?? []).Select(EnumNames.ParseOrDefault<EmoteId>)];

    void IJsonOnDeserialized.OnDeserialized() => FillEmoteIDs();
}
