/*
 * Leads the player from the grids of balls and tees to one item's details, where they can buy more
 * of it or take it into use. OnChangeSetupClicked fills the grids, and a tap on a card runs
 * SetAndShowEquipInfoScreen, which keeps that card in a field and opens the detail page. A
 * purchase then refreshes the page, while a selection returns to the spin page. Both read the kept
 * card, so one must have been opened first.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

// Choosing and buying balls and tees.
public partial class BallRotationPanel
{
    ConsumableCardGameplayUIObject card = null!;

    void OnChangeSetupClicked()
    {
        // Tees are offered only while onTee holds. Their grid is filled either way, since it is
        // the section around it that hides.
        objSelectionTees.Visible = onTee;
        FillCards(ballCards, basket.ballItems, basket.ActiveBall);
        FillCards(teeCards, basket.teeItems, basket.ActiveTee);
        TurnTo(PanelPage.Overview);
    }

    void FillCards(Widget grid, List<PlayfabItem> items, Consumable inUse)
    {
        grid.ClearChildren();
        foreach (var item in items)
        {
            var itemCard = grid.Add(new ConsumableCardGameplayUIObject(item, SetAndShowEquipInfoScreen));
            itemCard.isEquipped = itemCard.ItemId == inUse.playFabID;
            itemCard.SetCard();
        }
    }

    void SetAndShowEquipInfoScreen(ConsumableCardGameplayUIObject card)
    {
        this.card = card;
        txtEquipKind.Text = GameGlobals.GetItemClassWithRarityString(card.itemClass, card.cardRarity);
        imgEquipBrand.Sprite = UIAssetsManager.I.GetBrandLogo(card.brand, isBlack: false);
        ConsumableBonusRowUIObject.Fill(cardBonuses, card.customData);
        // Made a list because it is both counted and walked. Without packs the whole buying
        // section hides, gem balance included.
        var packs = ConsumableBuyCardUIObject.PacksOf(card.ItemId).ToList();
        objBuyMorePanel.Visible = packs.Count > 0;
        buyMoreCards
            .ClearChildren()
            .With(
                packs.Select(pack => new ConsumableBuyCardUIObject(
                    pack,
                    card.cardRarity,
                    card.itemClass,
                    OnBuyEquipClicked
                ))
            );
        UpdateEquipInfoScreen();
        TurnTo(PanelPage.Detail);
    }

    void UpdateEquipInfoScreen()
    {
        equipFace.Show(card, countWithUnit: true);
        btnEquipSelect.Enable(card.CanBeUsed);
        txtCurrentGems.Priced(PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM), VirtualCurrency.GM);
    }

    void OnBuyEquipClicked(CatalogItem pack) => buyPurchaseWindow.ShowWindow(pack, card, OnPackBought);

    void OnPackBought()
    {
        // The reply may come after the turn has passed, and the stock is the buyer's either way.
        GameManager.I?.LocalPlayerController.playerBasket.RefreshItemsOnBuySuccess();
        // The basket's stock is refreshed first, then the card, and last the page, which reads
        // CanBeUsed and the gem balance anew.
        card.SetCard();
        UpdateEquipInfoScreen();
    }

    void SelectNewEquipment()
    {
        // The id is sought in both lists, and the list without it gives null. Choosing a ball
        // therefore sends that ball's id, with Unchanged for the tee.
        var ball = basket.balls.Find(ball => ball.playFabID == card.ItemId);
        var tee = basket.tees.Find(tee => tee.playFabID == card.ItemId);
        // The field must take the basket that comes back, since the next FillCards marks the
        // equipped cards by its ActiveBall and ActiveTee.
        basket = Golfer.ChangeBallAndTee(ball, tee);
        GameManager.I.SetNetworkedEquipment(ball?.id ?? BallBasket.Unchanged, tee?.id ?? BallBasket.Unchanged);
        ShowEquipment();
        PlayFabPlayerData.EquipCard(card.itemClass, card.ItemId);
        TurnTo(PanelPage.Spin);
    }
}
