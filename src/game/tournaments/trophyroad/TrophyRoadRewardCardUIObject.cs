using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>The small card that stands for a club, known or still to be drawn.</summary>
public sealed partial class TrophyRoadRewardCardUIObject : Widget
{
    const float Scale = 0.72f;

    static CardRarity RarityNamedIn(string id) =>
        ((CardRarity[])[CardRarity.common, CardRarity.epic, CardRarity.rare]).FirstOrDefault(
            rarity => id.Contains($"{rarity}"),
            CardRarity.legendary
        );
}
