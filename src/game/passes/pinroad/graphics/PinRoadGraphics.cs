namespace Veltrana.Game.Passes;

/// <summary>One look of the pin road: its drawings' files and its colours in hexadecimal.</summary>
public sealed record PinRoadGraphics(
    int seasonId,
    string headerSpriteRef,
    string buttonSpriteRef,
    string? headerTransitionSpriteRef,
    string? patternSpriteRef,
    string patternColor,
    string panelColor,
    string RewardPopupPanelColor,
    string otherUIElementsColor
);
