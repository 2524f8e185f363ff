/*
 * Checks the wording and counts that offers, golf bags, tour items and calendar packs put on
 * screen. The tests build the objects directly from catalogue items or an empty pack and read
 * their labels or lines without stepping a frame. Two tests change the shared language, collect
 * the text and switch back to English before they assert, so a failed comparison does not leave
 * German set.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Store;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class OfferWordsTests : DeviceTest
{
    /// <summary>
    /// The item class decides the wording: 1500 of this item reads x1500 when times is set, while
    /// 1500 coins reads 1,500 with the same flag.
    /// </summary>
    static readonly CatalogItem Club = new() { ItemId = "d1_common_t0", ItemClass = nameof(ItemClass.ITEM_DRIVER) };
    static readonly CatalogItem Coins = new() { ItemId = "PC", ItemClass = nameof(ItemClass.VIRTUAL_CURRENCY) };

    /// <summary>Cards are counted with an "x", in plain digits except on a calendar's day; coins and gems are grouped.</summary>
    [Theory]
    [InlineData(false, true, false, "x1500")]
    [InlineData(false, true, true, "x1,500")]
    [InlineData(false, false, false, "1,500")]
    [InlineData(true, true, false, "1,500")]
    public void An_offer_writes_its_amounts_as_each_of_its_views_does(
        bool isCurrency,
        bool times,
        bool groupedCount,
        string shown
    ) => Assert.Equal(shown, new OfferGoods(isCurrency ? Coins : Club, 1500).Amount(40, times, groupedCount).Text);

    /// <summary>
    /// The bag's data turns into text as follows: the bounds 1000 and 2500 give a range, the equal
    /// bounds 20 and 20 give one number, and garanted and rarity pair up by index into "x2 epic".
    /// </summary>
    [Theory]
    [InlineData(Language.English, "x1|Epic Bag|Coins|1000 - 2500|Gems|20|Cards|12|At least:|x2 epic")]
    [InlineData(Language.German, "x1|Epische Tasche|Münzen|1000 - 2500|Juwelen|20|Karten|12|Mindestens:|x2 Episch")]
    public void A_bundle_s_golf_bag_lists_its_figures_plainly_and_what_it_holds_at_least(
        Language language,
        string shown
    )
    {
        LocalizationManager.I.ChangeLanguage(language);
        var bag = new CatalogItem
        {
            ItemId = "bag_epic_t3",
            ItemClass = nameof(ItemClass.LOOTBOX),
            Tags = [nameof(LootBox.epic)],
            CustomData = Json.Write(
                new LootboxCustomData
                {
                    pc = [1000, 2500],
                    gm = [20, 20],
                    maxCards = 12,
                    garanted = [2],
                    rarity = [(int)CardRarity.epic],
                }
            ),
        };
        var panel = new SpecialOfferInfoWindowGolfBagPanel(new OfferGoods(bag, 1));
        var texts = panel.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Select(l => l.Text);
        // The query above is lazy, so this join is what reads the labels, and it has to run while
        // the chosen language is still set.
        var written = string.Join("|", texts.Where(t => t != ""));
        LocalizationManager.I.ChangeLanguage(Language.English);

        Assert.Equal(shown, written);
    }

    /// <summary>
    /// The asked height is held between 1 and 4, so 0 gives one card and 6 gives four. The offer's
    /// quantity stays at 3 in all cases, which shows that it does not set the height.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(6, 4)]
    public void A_tour_offer_s_item_stacks_one_to_four_cards(int asked, int shown)
    {
        var item = new TourSpecialOfferItemUIObject(new OfferGoods(Club, 3), tier: 0, asked, isLeft: false);
        var cards = item.Node.SelfAndDescendants().Select(node => node.Widget).OfType<CardFrame>();
        Assert.Equal(shown, cards.Count());
    }

    /// <summary>
    /// Only colours are filled in; the texts are blank and the assets null, as the test reads
    /// nothing but the wording of the panel's lines.
    /// </summary>
    static readonly LoadedCalendarOfferAssets Calendar = new(
        new(0, "#204060", "#FFD040", "", "", "", "", "", "", "", "", [new(0, "", "", "", "", "#FFFFFF")]),
        null,
        null,
        null,
        null,
        [null]
    );

    /// <summary>Each total is counted with an "x" and named in lower case; a bag is counted only from two on.</summary>
    [Theory]
    [InlineData(Language.English, "0x common ball|0x common tee|0x |standard bag|0 coins|0 gems")]
    [InlineData(Language.German, "0x Einfacher Ball|0x Einfaches Tee|0x |Standardtasche|0 Münzen|0 Juwelen")]
    public void A_calendar_pack_s_totals_are_written_as_words_of_a_line(Language language, string shown)
    {
        LocalizationManager.I.ChangeLanguage(language);
        // An empty pack leaves its totals at 0, and their lines are written all the same, so one
        // string covers the wording for balls, tees, bags, coins and gems.
        var panel = new CalendarOffersInfoWindowPackPanel(new CalendarOfferPack(), Calendar);
        var written = string.Join("|", panel.Lines.Select(line => line.Text));
        LocalizationManager.I.ChangeLanguage(Language.English);
        Assert.Equal(shown, written);
    }
}
