namespace Veltrana.Game.Passes;

/// <summary>One item of the season's VIP rewards, with how many of it the whole road pays.</summary>
public sealed partial class VIPPassRewardInfoRow(SeasonReward reward) : View
{
    /// <summary>Written again in the language chosen while the row shows.</summary>
    string Text => TextOf(reward);

    /// <summary>Whole figures; the names keep their own case, as every list of items does.</summary>
    internal static string TextOf(SeasonReward reward) =>
        reward switch
        {
            { IsCurrency: true } => $"{reward.Quantity} {reward.Name}",
            { IsConsumable: true } =>
                $"{reward.Quantity}x {reward.Name} ({GameGlobals.GetItemRarityString(reward.Rarity)})",
            _ => $"{reward.Quantity}x {reward.Name}",
        };
}
