/*
 * Fills both sides, titles the window by the left card's class and opens it; later equips and
 * quantity changes refill the sides from the cards they hold.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The equipped ball or tee beside another.</summary>
public sealed partial class ConsumableCardCompareWindow : CardWindow
{
    public static ConsumableCardCompareWindow I => MenuWindows.Get<ConsumableCardCompareWindow>();

    public void ShowWindow(ConsumableCardUIObject left, ConsumableCardUIObject right)
    {
        leftCard.Set(left);
        rightCard.Set(right);
        window.Title.Text = CompareTitle(left.itemClass);
        Open();
    }

    public void SetSelectButtons()
    {
        // Before the first ShowWindow the sides hold no card to refill from.
        if (!IsOpen)
            return;
        leftCard.Set(leftCard.cardRef);
        rightCard.Set(rightCard.cardRef);
    }

    protected override void OnWake() =>
        InventoryScreenManager.OnConsumableCardQuantityUpdate.Add(_ => SetSelectButtons());
}
