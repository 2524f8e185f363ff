namespace Veltrana.Game.Store;

/// <summary>The balls or tees of a bundle, with their bonuses and the player's stock.</summary>
public sealed partial class SpecialOfferInfoWindowConsumablePanel(OfferGoods goods, ConsumableCardUIObject card)
    : View { }
