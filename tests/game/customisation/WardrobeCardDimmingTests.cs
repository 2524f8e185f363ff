using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Customisation;

namespace Veltrana.Game.Tests;

public sealed class WardrobeCardDimmingTests : UiTest
{
    /// <summary>While another card is chosen, a card lies under a veil of alpha 0.85, and is clear again after.</summary>
    [Fact]
    public void A_dimmed_card_is_veiled_at_0_85_and_clear_again_after()
    {
        var card = new CustomItemUICard();
        Show(card);
        FrameLoop.Step(Frame);

        var resting = Veils(card).ToList();
        card.FadeIn();
        Assert.Equal(0.85f, Veils(card).Except(resting).Single(), 0.01f);
        card.FadeOut();
        Assert.Equal(resting, Veils(card));
    }

    /// <summary>The alphas of the card's shown pictures that let what is under them show through.</summary>
    static IEnumerable<float> Veils(Widget card) =>
        card
            .Node.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy)
            .Select(node => node.Widget)
            .OfType<Image>()
            .Select(image => image.Color.A)
            .Where(alpha => alpha is > 0.05f and < 0.95f);
}
