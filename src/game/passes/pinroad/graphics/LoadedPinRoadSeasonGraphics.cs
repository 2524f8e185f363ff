namespace Veltrana.Game.Passes;

/// <summary>A season's drawings. One that is missing or failed to load is null.</summary>
sealed record LoadedPinRoadSeasonGraphics(
    Sprite? headerSprite,
    Sprite? buttonSprite,
    Sprite? patternSprite,
    Sprite? transitionSprite
);
