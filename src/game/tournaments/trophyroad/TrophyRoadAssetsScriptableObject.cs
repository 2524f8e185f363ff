namespace Veltrana.Game.Tournaments;

/// <summary>The look of the trophy road. Colours are written in hexadecimal.</summary>
public sealed class TrophyRoadAssetsScriptableObject
{
    public TrophyRoadGraphics[] graphics = [];

    /// <summary>The bottom and the top of the VIP column while the pass is active.</summary>
    public string[] VIPPassColors = [];
}
