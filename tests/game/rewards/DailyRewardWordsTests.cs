/*
 * Checks how reward amounts are written, in languages that group digits differently: English with
 * a comma, German with a dot. Each test sets the language on the shared LocalizationManager,
 * builds the reward or card, and puts English back before asserting, so a failed comparison does
 * not leave German on for later tests.
 */
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Rewards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

/// <summary>
/// Only currencies react to the grouped flag. An item's count keeps its "x" and plain digits either
/// way, so 1500 drivers read "x1500" even where German would write "1.500".
/// </summary>
public sealed class DailyRewardWordsTests : DeviceTest
{
    /// <summary>Gifts and tasks write a currency's amount as a plain number; the daily collection groups its digits.</summary>
    [Theory]
    [InlineData(Language.English, "PC", "VIRTUAL_CURRENCY", 12500, "12500", "12,500")]
    [InlineData(Language.German, "GM", "VIRTUAL_CURRENCY", 1500, "1500", "1.500")]
    [InlineData(Language.German, "d1_common_t0", "ITEM_DRIVER", 1500, "x1500", "x1500")]
    public void A_daily_reward_s_amount_is_written_plain_except_in_the_collection(
        Language language,
        string itemId,
        string itemClass,
        int quantity,
        string plain,
        string grouped
    )
    {
        LocalizationManager.I.Init();
        LocalizationManager.I.ChangeLanguage(language);
        var reward = new DailyReward(new CatalogItem { ItemId = itemId, ItemClass = itemClass }, quantity);
        // Both texts are taken while the row's language is still in force, because the grouping
        // sign depends on it.
        var written = (reward.AmountText(), reward.AmountText(grouped: true));
        LocalizationManager.I.ChangeLanguage(Language.English);
        Assert.Equal((plain, grouped), written);
    }

    /// <summary>A bag's coins or gems card writes its amount in plain digits, as a gift does.</summary>
    [Theory]
    [InlineData(VirtualCurrency.PC, 12500, "12500")]
    [InlineData(VirtualCurrency.GM, 1500, "1500")]
    public void A_currency_card_writes_its_amount_in_plain_digits(VirtualCurrency currency, int amount, string shown)
    {
        LocalizationManager.I.Init();
        // German makes grouping visible: a grouped 1500 would read "1.500" and match neither row.
        LocalizationManager.I.ChangeLanguage(Language.German);
        var card = new RewardOpeningCurrencyCard(currency, amount, 1f);
        var texts = card
            .Node.SelfAndDescendants()
            .Select(node => node.Widget)
            .OfType<Label>()
            .Select(label => label.Text);
        LocalizationManager.I.ChangeLanguage(Language.English);
        // The amount must be the entire text of some label, so "1500" inside a longer text would
        // not count.
        Assert.Contains(shown, texts.ToList());
    }
}
