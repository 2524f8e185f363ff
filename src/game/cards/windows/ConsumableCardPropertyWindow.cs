using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A ball or tee, large, with its bonuses and the packs in which it is sold.</summary>
public sealed partial class ConsumableCardPropertyWindow : CardWindow
{
    readonly CardFace face = new(1.3f);
    readonly SelectPanel select = new();
    readonly Widget propertyRowsHolder = Ui.Column(Space.Tiny),
        buyCardsHolder = Ui.Row(Space.Medium);
    ConsumableCardUIObject cardRef = null!;

    public static ConsumableCardPropertyWindow I => MenuWindows.Get<ConsumableCardPropertyWindow>();

    public void ShowWindow(ConsumableCardUIObject consumableCard)
    {
        cardRef = consumableCard;
        window.Title.Text = cardRef.CardName;
        kindText.Text = GameGlobals.GetItemClassWithRarityString(cardRef.itemClass, cardRef.cardRarity);
        brandImg.Sprite = UIAssetsManager.I.GetBrandLogo(cardRef.brand, isBlack: false);
        ConsumableBonusRowUIObject.Fill(propertyRowsHolder, cardRef.customData);
        buyCardsHolder.ClearChildren();
        buyCardsHolder.With(
            ConsumableBuyCardUIObject
                .PacksOf(cardRef.ItemId)
                .Select(pack => new ConsumableBuyCardUIObject(pack, cardRef.cardRarity, cardRef.itemClass))
        );
        ShowStock();
        Open();
    }

    protected override void OnWake() => InventoryScreenManager.OnConsumableCardQuantityUpdate.Add(_ => ShowStock());

    // A purchase redraws the stock as the window first wrote it, with its unit, rather than as a bare number.
    void ShowStock()
    {
        if (cardRef is null)
            return;
        face.Show(cardRef, countWithUnit: true);
        select.Set(cardRef, cardRef.CanBeUsed, () =>
        {
            ShowStock();
            ConsumableCardCompareWindow.I.SetSelectButtons();
        });
    }
}
