/*
 * Shows one item class as a heading over a grid; InventoryScreenManager.Set creates it and puts
 * the cards into cardHolder, while the heading follows the chosen language.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>The inventory's section for one class of cards.</summary>
public sealed partial class InventoryWindowUIObject(ItemClass kind) : View
{
    readonly Labelled headerText = Kit.Pennant();

    public ItemClass itemClass => kind;
    public Widget cardHolder { get; } = InventoryScreenManager.CardGrid();

    protected override void OnWake()
    {
        // The subscription covers later language changes only, so SetWindow is also called once
        // for the first text.
        LocalizationManager.OnLanguageChange.Add(SetWindow);
        SetWindow();
    }

    void SetWindow() => headerText.Text = GameGlobals.GetItemClassString(itemClass, plural: true).ToTitleCase();
}
