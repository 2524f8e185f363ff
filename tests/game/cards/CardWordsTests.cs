/*
 * Builds club cards and bonus rows without a screen and checks the words, figures and icon sizes
 * they end up with. The language is switched through the shared LocalizationManager, so the tests
 * that use German read their text first, go back to English and only then assert. The last test
 * calls the counting text of an upgrade directly, with no widget.
 */
using Veltrana.Contracts;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class CardWordsTests : DeviceTest
{
    /// <summary>
    /// This goes into the catalog item's CustomData. Its startLevel stays 1 in each case, while the
    /// level that the card names comes from LEVEL on the player's own item.
    /// </summary>
    const string Driver = """
        {"startLevel":1,"unlocksAtTour":1,"properties":[],"upgradePrices":[10,20,30],"cardUpdateQuantities":[2,4,10]}
        """;

    [Theory]
    [InlineData(Language.English, 1, "LEVEL 1")]
    [InlineData(Language.English, 3, "LEVEL 3")]
    [InlineData(Language.German, 2, "STUFE 2")]
    public void A_club_card_names_its_level_in_capitals(Language language, int level, string shown)
    {
        LocalizationManager.I.ChangeLanguage(language);
        var card = new ClubCardUIObject(
            new()
            {
                catalogItem = new()
                {
                    ItemId = "d1_common_t0",
                    ItemClass = nameof(ItemClass.ITEM_DRIVER),
                    Tags = ["common", "classic"],
                    CustomData = Driver,
                },
                itemInstance = new()
                {
                    ItemId = "d1_common_t0",
                    ItemClass = nameof(ItemClass.ITEM_DRIVER),
                    CustomData = { ["LEVEL"] = $"{level}", ["COUNT"] = "20" },
                },
            }
        );
        card.SetCard();
        // The text is taken before the language changes back, and the assertion waits until after,
        // so that a failure does not leave the shared manager in German.
        var written = card.Face.Frame.Strip.Text;
        LocalizationManager.I.ChangeLanguage(Language.English);
        Assert.Equal(shown, written);
    }

    /// <summary>The figure is cut to a whole number and signed; power and wind are shares, with the sign close up. A bonus
    /// of no known kind is the first kind, with nothing to it.</summary>
    [Theory]
    [InlineData(Language.English, "power", 5.9f, "+5%")]
    [InlineData(Language.English, "wind", -3f, "-3%")]
    [InlineData(Language.German, "power", 12f, "+12%")]
    [InlineData(Language.German, "wind", 0f, "0%")]
    [InlineData(Language.English, "sideSpin", 2.5f, "+2")]
    [InlineData(Language.English, "curl", 7f, "0")]
    public void A_bonus_row_writes_its_figure_signed_and_whole(
        Language language,
        string bonus,
        float value,
        string figure
    )
    {
        LocalizationManager.I.ChangeLanguage(language);
        var row = new ConsumableBonusRowUIObject();
        // The fraction is cut and not rounded: 5.9 is written as +5 and 2.5 as +2. Zero gets no
        // sign.
        row.Set(new ConsumableProperty { name = bonus, value = value }, small: true);
        // The expected name is looked up while the tested language is still set. "curl" is no
        // known tag, so the parse falls back to the default one and the row must show that name
        // with a plain 0.
        var name = GameGlobals.GetConsumableBonusName(EnumNames.ParseOrDefault<ConsumableBonusTag>(bonus));
        var texts = row.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Select(l => l.Text);
        var written = texts.ToList();
        LocalizationManager.I.ChangeLanguage(Language.English);
        // Name and figure must stand in one label with a plain blank between them; two separate
        // labels would not match.
        Assert.Contains($"{name} {figure}", written);
    }

    /// <summary>In a card's window a bonus row's icon is 90 square, whatever the bonus.</summary>
    [Theory]
    [InlineData("power")]
    [InlineData("backSpin")]
    public void A_small_bonus_row_shows_its_icon_90_square(string bonus)
    {
        var row = new ConsumableBonusRowUIObject();
        row.Set(new ConsumableProperty { name = bonus, value = 4 }, small: true);
        // The row's image is recognised by its sprite, and Single also fails if the row shows that
        // sprite twice.
        var sprite = UIAssetsManager.I.GetConsumableBonusIcon(Enum.Parse<ConsumableBonusTag>(bonus));
        var icon = row
            .Node.SelfAndDescendants()
            .Select(node => node.Widget)
            .OfType<Image>()
            .Single(i => i.Sprite == sprite);
        Assert.Equal(new Vector2(90, 90), icon.Size);
    }

    /// <summary>A gain of tenths counts by tenths, a half tenth going to the even one; a whole gain by whole units.</summary>
    [Theory]
    [InlineData(10f, 0.5f, 0.5f, "10.2")]
    [InlineData(10f, 2.5f, 0.5f, "11.2")]
    [InlineData(10f, 2.5f, 0.3f, "10.8")]
    [InlineData(10f, 3f, 0.5f, "11")]
    [InlineData(10f, 2.5f, 1f, "12.5")]
    public void An_upgraded_figure_counts_up_in_the_steps_of_its_gain(
        float actual,
        float gain,
        float share,
        string shown
    )
    {
        LocalizationManager.I.ChangeLanguage(Language.English);
        // With a gain of 2.5 at share 0.5 the raw step is 1.25, or 12.5 tenths, which goes to the
        // even 12 and gives 11.2. At share 0.3 it is 7.5 tenths, which goes to 8 and gives 10.8. A
        // whole gain of 3 at half way is 1.5 and counts as 1, so 11 is shown and not 12.
        Assert.Equal(shown, CardUpgradePropertyBarUIObject.CountedText(actual, gain, share));
    }
}
