using System.Text.Json;
using System.Text.Json.Nodes;

namespace Veltrana.Server.Replays;

/// <summary>What the store reads of an uploaded replay file: JSON with the recorded hole under the key "data".</summary>
sealed record RecordedHole(string LevelName, int Shots)
{
    /// <summary>Null for bytes that are no recorded hole: one with its shots and the shootout shot that it needs.</summary>
    public static RecordedHole? Read(byte[] file)
    {
        try
        {
            if (JsonNode.Parse(file) is not JsonObject { } root || root["data"] is not JsonObject hole)
                return null;
            string? level = null;
            bool isHole =
                hole["lvlName"] is JsonValue name
                && name.TryGetValue(out level)
                && hole["replayData"] is JsonArray { Count: > 0 and <= Scripts.Matches.MostShots } shots
                && shots.All(shot => shot is JsonObject)
                && hole["hasShootout"] is JsonValue shootout
                && shootout.TryGetValue(out bool hasShootout)
                && hasShootout
                && hole["shootoutReplay"] is JsonObject;
            return isHole ? new RecordedHole(level!, ((JsonArray)hole["replayData"]!).Count) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
