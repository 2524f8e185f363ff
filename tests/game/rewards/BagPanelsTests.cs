/*
 * Builds a lootbox property view from an invented catalogue item and measures where its card
 * panels land. Bag turns each row's amounts and rarities into an item whose custom data is JSON
 * text, the view reads it in Set, and one frame runs the layout before any rectangle is read.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Rewards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class BagPanelsTests : UiTest
{
    /// <summary>
    /// The card panels stand one under the other, the first 17 below the stage, and take their heights and 20 more; a
    /// bag whose only promise is common cards shows none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 0 }, 0f, "")]
    [InlineData(new[] { 5 }, new[] { 2 }, 152f, "-17")]
    [InlineData(new[] { 1, 2 }, new[] { 3, 1 }, 284f, "-17 -149")]
    public void Card_panels_stand_under_the_stage_by_their_heights(
        int[] amounts,
        int[] rarities,
        float totalHeight,
        string tops
    )
    {
        var view = new LootBoxPropertyUIObject();
        Show(Ui.Stack(view).Width(952).At(Anchor.Top));
        // Set comes before the frame step, since the rectangles checked below exist only once a
        // layout pass has seen the panels.
        view.Set(Bag(amounts, rarities));
        FrameLoop.Step(Frame);

        // The view has one child, whose first child is the stage and whose last is the panel
        // column, so another widget put after the column would be measured in its place.
        var (stage, panels) = (
            view.ChildWidgets.Single().ChildWidgets.First(),
            view.ChildWidgets.Single().ChildWidgets.Last()
        );
        Assert.Equal(totalHeight, view.panelsTotalHeight);
        // Y grows upwards, so a panel's top is Y plus height and the stage's Y is its lower edge.
        // One panel is 132 high: the second top is -17 - 132 = -149, and the totals are 132 + 20 =
        // 152 and 2 * 132 + 20 = 284.
        Assert.Equal(
            tops,
            string.Join(' ', panels.ChildWidgets.Select(panel => $"{Top(panel) - stage.ScreenRect.Y:0.#}"))
        );
        if (totalHeight > 0)
            Assert.Equal(totalHeight, panels.ScreenRect.Height, 0.01f);

        static float Top(Widget widget) => widget.ScreenRect.Y + widget.ScreenRect.Height;
    }

    /// <summary>
    /// The result table names rare alone, so the row with 2 rare and 1 legendary gets two panels,
    /// one for each kind of promise.
    /// </summary>
    static CatalogItem Bag(int[] amounts, int[] rarities) =>
        new()
        {
            ItemClass = "LOOTBOX",
            Tags = [nameof(LootBox.epic), "3"],
            CustomData = Json.Write(
                new LootboxCustomData
                {
                    pc = [100, 250],
                    gm = [5, 5],
                    maxCards = 5,
                    garanted = amounts,
                    rarity = rarities,
                }
            ),
            Container = new() { ResultTableContents = [$"x_{GameGlobals.GetDroptableRarityString(CardRarity.rare)}"] },
        };
}
