using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

/// <summary>A brand's look: a repeating pattern, colours as RRGGBB, and the outfits that its models wear.</summary>
public sealed record MembershipGraphics(
    Brand brand,
    string pattern,
    string colorTop,
    string colorBottom,
    string colorHighlight,
    string maleOutfit,
    string femaleOutfit
);
