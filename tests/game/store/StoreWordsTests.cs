/*
 * Checks a store section's texts across a language change and the two ways of writing a gem price.
 * The section test builds a store from a listing, puts its window on a stage, sets it waiting and
 * takes its texts before and after the switch to German. English is set again before the asserts,
 * since the language is shared state.
 */
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Store;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class StoreWordsTests : DeviceTest
{
    [Fact]
    public void A_section_waiting_for_new_goods_names_its_goods_again_in_a_new_language()
    {
        var store = new CombinedStore(
            new StoreListing
            {
                StoreId = "ball_store",
                MarketingData = new()
                {
                    Metadata = Json.Write(
                        new StoreCustomData
                        {
                            itemClass = nameof(ItemClass.ITEM_BALL),
                            infoKey = "store_info_ball_store",
                        }
                    ),
                },
            },
            new ClientStore { storeID = "ball_store" },
            0
        );
        var section = new StoreWindowUIObject(store);
        Scenes.Load("Stage").Add(Ui.Canvas(0, section));
        FrameLoop.Step(1f / 60);
        section.SetReloadOnCards();
        var waiting = Texts(section);

        LocalizationManager.I.ChangeLanguage(Language.German);
        var told = Texts(section);
        LocalizationManager.I.ChangeLanguage(Language.English);

        Assert.Contains("Stocking the shelves...", waiting);
        // The German text is asked for by language because the current one is English again by
        // now. Its key is the infoKey in the listing's metadata.
        Assert.Contains(LocalizationManager.GetString("store_info_ball_store", Language.German), told);
    }

    /// <summary>An emote's card writes its price in bare digits; every other price is grouped.</summary>
    [Theory]
    [InlineData(1200, "1200 <sprite=1>", "1,200 <sprite=1>")]
    [InlineData(120, "120 <sprite=1>", "120 <sprite=1>")]
    [InlineData(25000, "25000 <sprite=1>", "25,000 <sprite=1>")]
    public void An_emote_s_price_has_no_group_separator_where_a_pack_s_has(int gems, string emote, string pack)
    {
        // The two forms agree below 1000, as 120 has no group to separate; only 1200 and 25000
        // tell them apart.
        Assert.Equal(emote, UIUtils.PlainPriceText(gems, VirtualCurrency.GM));
        Assert.Equal(pack, UIUtils.PriceText(gems, VirtualCurrency.GM));
    }

    /// <summary>
    /// The list is filled at once, so texts taken before a language change keep their old wording
    /// while the labels move on.
    /// </summary>
    static List<string> Texts(Widget widget) =>
        [.. widget.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Select(label => label.Text)];
}
