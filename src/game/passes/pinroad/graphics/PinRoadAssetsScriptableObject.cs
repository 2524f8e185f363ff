namespace Veltrana.Game.Passes;

/// <summary>The pin road's looks.</summary>
public sealed record PinRoadAssetsScriptableObject(PinRoadGraphics[] graphics)
{
    /// <summary>Seasons never run out, so those without a look of their own take the looks in turn.</summary>
    public PinRoadGraphics GetGraphics(int seasonId) =>
        Array.Find(graphics, look => look.seasonId == seasonId)
        ?? graphics[Math.Max(0, seasonId - 1) % graphics.Length];
}
