/*
 * Shows one ball or tee with its stock, bonuses and select button. Set can be repeated with the
 * same card to refresh it, since the bonus rows are replaced rather than added to.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>One side of the comparison of two balls or tees.</summary>
public sealed partial class ConsumableCompareWindowCardUIObject(Action onEquipped) : View
{
    readonly CardFace face = new(1.1f);
    readonly SelectPanel select = new();
    readonly Label nameText = Kit.Label(null, TextSize.Strong).OneLine().Size(376, 44);
    readonly Widget bonusRowsHolder = Ui.Column(Space.Tiny);

    public ConsumableCardUIObject cardRef { get; private set; } = null!;

    public void Set(ConsumableCardUIObject consumableCard)
    {
        cardRef = consumableCard;
        nameText.Text = cardRef.CardName;
        face.Show(cardRef, countWithUnit: true);
        ConsumableBonusRowUIObject.Fill(bonusRowsHolder, cardRef.customData);
        // Buying more needs a card with limited stock and a player whose highest tour is not 0.
        buyMoreButton.Enable(!cardRef.customData.unlimited && PlayFabPlayerData.GetPlayerMaxTour() != 0);
        select.Set(cardRef, cardRef.CanBeUsed, onEquipped);
    }
}
