/*
 * Checks how UIAssetsManager and the tour offer table choose a sprite from a currency, amount,
 * tier, item class or rarity, and when they give none. The last test paints the shipped sprites
 * and compares pixels, so that two names cannot stand for the same picture.
 */
using SkiaSharp;
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class SpriteLookupTests
{
    static UIAssetsManager Assets => UIAssetsManager.I;

    /// <summary>
    /// Limits are inclusive from below: 499 gems give pile 0 and 500 give pile 1. A currency
    /// without piles gives null.
    /// </summary>
    [Theory]
    [InlineData(VirtualCurrency.GM, 499, "piles/gems-0")]
    [InlineData(VirtualCurrency.GM, 500, "piles/gems-1")]
    [InlineData(VirtualCurrency.GM, 14_000, "piles/gems-5")]
    [InlineData(VirtualCurrency.PC, 22_499, "piles/coins-1")]
    [InlineData(VirtualCurrency.PC, 22_500, "piles/coins-2")]
    [InlineData(VirtualCurrency.TP, 10, null)]
    public void A_pile_grows_with_the_amount(VirtualCurrency currency, int amount, string? pile) =>
        Assert.Equal(pile, Assets.GetCurrencySprite(currency, amount)?.Name);

    /// <summary>
    /// A tier outside the list is clamped to its ends: with four gem sprites, 7 takes the last and
    /// -1 the first.
    /// </summary>
    [Theory]
    [InlineData(VirtualCurrency.PC, 0, "coins-0")]
    [InlineData(VirtualCurrency.GM, 7, "gems-3")]
    [InlineData(VirtualCurrency.GM, -1, "gems-0")]
    [InlineData(VirtualCurrency.TP, 1, null)]
    [InlineData(VirtualCurrency.NULL, 0, null)]
    public void A_tour_offer_s_currency_picture_is_its_tier_s_coins_or_gems_and_none_for_another(
        VirtualCurrency currency,
        int tier,
        string? reference
    )
    {
        var table = new Store.TourSpecialOfferAssetsScriptableObject
        {
            coinSprites = ["coins-0", "coins-1"],
            gemSprites = ["gems-0", "gems-1", "gems-2", "gems-3"],
        };
        Assert.Equal(reference, table.GetCurrencySpriteReference(tier, currency));
    }

    /// <summary>
    /// A loot box goes by its tag, case included, and a tee by its id. An unknown class is looked
    /// up among the clubs, but C_CAP is not, so the same id finds nothing there.
    /// </summary>
    [Theory]
    [InlineData("LOOTBOX", "any", "epic", "bags/epic-shadow")]
    [InlineData("LOOTBOX", "any", "Epic", null)]
    [InlineData("ITEM_TEE", "tee_03", "", "tees/tee_03")]
    [InlineData("no such class", "w3_rare_t1", "", "clubs/w3_rare_t1")]
    [InlineData("C_CAP", "w3_rare_t1", "", null)]
    public void An_item_is_found_by_its_class(string itemClass, string id, string tag, string? sprite) =>
        Assert.Equal(
            sprite,
            Assets
                .GetItemIcon(
                    new()
                    {
                        ItemClass = itemClass,
                        ItemId = id,
                        Tags = [tag],
                    }
                )
                ?.Name
        );

    [Fact]
    public void Lists_are_read_in_their_own_order_and_never_past_their_part()
    {
        Assert.Equal("brands/flamingo-black", Assets.GetBrandLogo(Brand.flamingo, isBlack: true)?.Name);
        // The amount selects the pack's size: 45 of this ball give the medium pack.
        Assert.Equal(
            "packs/ball_02_medium_pack",
            Assets.GetConsumablePackIcon("ball_02", 45, ItemClass.ITEM_BALL)?.Name
        );
        // A value that a list has no sprite for must give null, not a neighbouring entry.
        Assert.Null(Assets.GetStoreConfirmWindowCardBgSprite(CardRarity.special, isVirtualCurrency: false));
        Assert.Null(Assets.GetMaxedProgressBarSprite(CardRarity.NULL));
        Assert.Null(Assets.GetEmptyMedalSprite(2004));
    }

    [Fact]
    public void Every_variant_draws_and_no_two_look_the_same()
    {
        // Arrays compare by reference, so the painted pixels are turned into strings that can
        // serve as group keys.
        var looks = SpriteVariants.Shipped.Names.GroupBy(name =>
            Convert.ToBase64String(
                Texture.Paint(32, 32, canvas => Sprites.Get(name).Draw(canvas, SKRect.Create(32, 32))).Pixels
            )
        );
        // A group with a second name means two variants that look alike, and the failure shows
        // their names.
        Assert.All(looks, alike => Assert.Single(alike));
        // Balls and tees are joined in one sequence, so a ball must not share its pixels with a
        // tee either.
        Assert.Distinct(
            Textures.i.texBalls.Concat(Textures.i.texTees).Select(skin => Convert.ToBase64String(skin.Pixels))
        );
    }
}
