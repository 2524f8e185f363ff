namespace Veltrana.Game.Passes;

/// <summary>One item of the season's VIP rewards, with how many of it the whole road pays.</summary>
public sealed class VIPPassRewardInfoRow(SeasonReward reward) : View
{
    string Text =>
        reward switch
        {
            { IsCurrency: true } => $"{reward.Quantity.FormatNumber()} {reward.Name}",
            { IsConsumable: true } =>
                $"{reward.Quantity.FormatNumber()}x {reward.Name} ({GameGlobals.GetItemRarityString(reward.Rarity)})",
            _ => $"{reward.Quantity.FormatNumber()}x {reward.Name}",
        };

    protected override Widget BuildView() =>
        Ui.Row(
                Space.Tiny,
                new SeasonRewardPicture(92).Configure(picture => picture.Show(reward).Forget()),
                Kit.Label(size: TextSize.Small).Says(Text).Align(Anchor.Left).Flex()
            )
            .Size(398, 92);
}
