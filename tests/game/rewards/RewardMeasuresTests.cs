/*
 * Checks the measures of several reward widgets: the width of a bag's bubble, the picture size and
 * place of each item class among the rewards to come, and the speed of the rays behind a new club.
 * The item class rules are static calls, while the bubble and the rays are shown and played for a
 * while, since their values come from layout and animation.
 */
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Rewards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class RewardMeasuresTests : UiTest
{
    /// <summary>A bag's bubble is its widest line, its padding and 7 more across, and at least 370.</summary>
    [Theory]
    [InlineData(100, 370)]
    [InlineData(315, 370)]
    [InlineData(316, 371)]
    [InlineData(400, 455)]
    public void A_bags_bubble_is_as_wide_as_its_widest_line_and_never_narrower_than_370(float widest, float width)
    {
        // The first line is half as wide as the second, so the result must follow the widest line
        // and not the first or the sum. Everything added comes to 55: 315 + 55 is exactly the
        // minimum of 370, and 316 gives 371.
        var bubble = BasicLootBoxInfoWindowUIObject.Bubble(
            Ui.Column(0, new Widget().Size(widest / 2, 20), new Widget().Size(widest, 20))
        );
        Show(bubble.At(Anchor.Center));
        Play(0.1f);
        Assert.Equal(width, bubble.ScreenRect.Width, 0.01f);
    }

    /// <summary>
    /// Clubs, balls and tees have sizes of their own; the bags, currency and drop table listed here
    /// share 150.
    /// </summary>
    [Theory]
    [InlineData(ItemClass.ITEM_DRIVER, 110)]
    [InlineData(ItemClass.ITEM_PUTTER, 110)]
    [InlineData(ItemClass.ITEM_BALL, 100)]
    [InlineData(ItemClass.ITEM_TEE, 120)]
    [InlineData(ItemClass.LOOTBOX, 150)]
    [InlineData(ItemClass.LOOT_BOX_ITEM, 150)]
    [InlineData(ItemClass.VIRTUAL_CURRENCY, 150)]
    [InlineData(ItemClass.DROP_TABLE_ITEM, 150)]
    public void A_reward_still_to_come_shows_its_picture_at_its_kinds_size(ItemClass kind, float side) =>
        Assert.Equal(side, RewardOpenerListItem.PictureSide(kind));

    /// <summary>
    /// Clothes, emotes and bundles take no place in the list, so code that counts or lays out
    /// places has to ask this first.
    /// </summary>
    [Theory]
    [InlineData(ItemClass.ITEM_DRIVER, true)]
    [InlineData(ItemClass.ITEM_TEE, true)]
    [InlineData(ItemClass.LOOTBOX, true)]
    [InlineData(ItemClass.DROP_TABLE_ITEM, true)]
    [InlineData(ItemClass.C_CAP, false)]
    [InlineData(ItemClass.C_OUTFIT, false)]
    [InlineData(ItemClass.EMOTE, false)]
    [InlineData(ItemClass.BUNDLE, false)]
    public void Only_equipment_bags_currencies_and_drop_tables_take_a_place_among_the_rewards_to_come(
        ItemClass kind,
        bool takesPlace
    ) => Assert.Equal(takesPlace, RewardOpenerListItem.TakesPlace(kind));

    /// <summary>The rays behind a new club make a whole turn, against the clock, in 17 seconds.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4.25f)]
    public void The_new_club_s_rays_turn_once_in_17_seconds(float seconds)
    {
        var panel = new RewardOpenerNewCardPanel();
        Show(panel.Fill());
        var rays = panel.Node.SelfAndDescendants().First(node => node.Name == "NewCardRays");
        // Visibility is switched on from the rays up through every parent, because one hidden
        // ancestor is enough to hide them.
        for (var node = rays; node is not null; node = node.Parent)
            node.Widget?.Visible = true;
        Play(seconds);
        // Z falls from 360 as the rays turn, so the turned angle is 360 minus Z: after 4.25
        // seconds, a quarter of 17, Z is about 270 and the result 90. The tolerance of half a
        // degree is about 0.02 seconds of turning.
        var turned = (360 - rays.LocalEulerAngles.Z) % 360;
        Assert.Equal(360 * seconds / 17, turned, 0.5f);
    }
}
