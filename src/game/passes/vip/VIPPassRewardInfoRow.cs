using System.Globalization;

namespace Veltrana.Game.Passes;

/// <summary>One item of the season's VIP rewards, with how many of it the whole road pays.</summary>
public sealed partial class VIPPassRewardInfoRow(SeasonReward reward) : View
{
    string Text => TextOf(reward);

    /// <summary>Plain digits in running lower case; German keeps the capitals of its nouns.</summary>
    internal static string TextOf(SeasonReward reward) =>
        reward switch
        {
            { IsCurrency: true } => $"{reward.Quantity} {Lowered(reward.Name)}",
            { IsConsumable: true } => Lowered(
                $"{reward.Quantity}x {reward.Name} ({GameGlobals.GetItemRarityString(reward.Rarity)})"
            ),
            _ => Lowered($"{reward.Quantity}x {reward.Name}"),
        };

    static string Lowered(string text) =>
        LocalizationManager.AppLanguage == Language.German ? text : text.ToLower(CultureInfo.CurrentCulture);
}
