namespace Veltrana.Game.Tournaments;

/// <summary>One tour's pictures and the ends of its two gradients.</summary>
public sealed class TrophyRoadGraphics
{
    public int tourId;

    /// <summary>The header's photographs, side by side.</summary>
    public Postcard[] header = [];
    public string? tourIconSpriteRef;
    public string basicBotCol = "",
        basicTopColor = "",
        vipBotCol = "",
        vipTopCol = "";

    /// <summary>A hole in the light of one of its tees. Without a hole, the course's best-looking one.</summary>
    public sealed record Postcard(int course, int tee, int? hole);
}
