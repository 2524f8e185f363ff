namespace Veltrana.Game.Passes;

/// <summary>One item of the season's VIP rewards, with how many of it the whole road pays.</summary>
public sealed partial class VIPPassRewardInfoRow(SeasonReward reward) : View
{
    string Text =>
        reward switch
        {
            { IsCurrency: true } => $"{reward.Quantity.FormatNumber()} {reward.Name}",
            { IsConsumable: true } =>
                $"{reward.Quantity.FormatNumber()}x {reward.Name} ({GameGlobals.GetItemRarityString(reward.Rarity)})",
            _ => $"{reward.Quantity.FormatNumber()}x {reward.Name}",
        };
}
