namespace Veltrana.Game.Tournaments;

/// <summary>The ends of the gradients behind a tour's two columns.</summary>
public sealed record TrophyRoadTourColors(Color basicBotCol, Color basicTopColor, Color vipBotCol, Color vipTopCol);
