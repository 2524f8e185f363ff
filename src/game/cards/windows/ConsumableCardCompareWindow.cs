using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The equipped ball or tee beside another.</summary>
public sealed class ConsumableCardCompareWindow : CardWindow
{
    ConsumableCompareWindowCardUIObject leftCard = null!,
        rightCard = null!;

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
        if (!IsOpen)
            return;
        leftCard.Set(leftCard.cardRef);
        rightCard.Set(rightCard.cardRef);
    }

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Cards,
            CloseWindow,
            Ui.Row(
                Space.Medium,
                (leftCard = new(SetSelectButtons)).Stretch(),
                (rightCard = new(SetSelectButtons)).Stretch()
            )
        );

    protected override void OnWake() =>
        InventoryScreenManager.OnConsumableCardQuantityUpdate.Add(_ => SetSelectButtons());
}
