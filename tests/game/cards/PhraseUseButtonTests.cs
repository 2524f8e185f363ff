/*
 * Fills the phrase window with nine cards, selects the middle one and checks by screen rectangles
 * where its Use button lands. A frame is stepped after the window is shown and again after the
 * button is, so that the rectangles are those of a finished layout.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Cards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class PhraseUseButtonTests : UiTest
{
    [Fact]
    public void A_chosen_phrase_shows_its_Use_button_clear_of_the_phrase_below()
    {
        var window = new InventoryEmoteWindowUIObject(
            ItemClass.TEXT,
            LocalizationKeys.TextsCollection,
            LocalizationKeys.TextsToBeCollected
        );
        TextEmoteInventoryCard[] phrases = [.. Enumerable.Range(0, 9).Select(Phrase)];
        foreach (var phrase in phrases)
            window.Place(phrase);
        Show(window.Width(1000).At(Anchor.Top));
        FrameLoop.Step(Frame);

        // Index 4 has neighbours on all sides in rows of three, and index 7 is the phrase right
        // below it.
        var chosen = phrases[4];
        chosen.Select(true);
        window.ShowUseButton(chosen, () => { });
        FrameLoop.Step(Frame);

        // The button is found by its node's name, so renaming that node breaks this test.
        var use = window.Node.SelfAndDescendants().Single(node => node.Name == "Use").Widget!;
        Assert.True(use.Visible);
        Assert.True(use.ScreenRect.Overlaps(chosen.ScreenRect), "the button belongs to its phrase");
        Assert.False(use.ScreenRect.Overlaps(phrases[7].ScreenRect), "the button covers the phrase below");
    }

    /// <summary>
    /// Makes a card that is owned but not equipped; catalog item and instance share the id, such as
    /// text_04 for index 4.
    /// </summary>
    static TextEmoteInventoryCard Phrase(int index)
    {
        var id = $"text_{index:00}";
        var card = new TextEmoteInventoryCard();
        card.SetCard(
            new()
            {
                catalogItem = new() { ItemId = id, ItemClass = nameof(ItemClass.TEXT) },
                itemInstance = new() { ItemId = id, ItemClass = nameof(ItemClass.TEXT) },
            },
            isEquipped: false
        );
        return card;
    }
}
