namespace Veltrana.Game.Cards;

/// <summary>An emote's animation, and how far through it lies the pose that stands for it.</summary>
public sealed record UIEmoteProperty(string animationName, float animationTime);
