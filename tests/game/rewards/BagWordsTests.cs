/*
 * Checks that the texts of a bag's contents are looked up in the language in force and
 * capitalised, by switching the shared LocalizationManager before building a panel and a row and
 * reading their texts.
 */
using Veltrana.Game.Core;
using Veltrana.Game.Rewards;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class BagWordsTests : DeviceTest
{
    /// <summary>
    /// The rarity gets its capital although it follows "5x", while a caption gets one on its first
    /// word only, as in "Kann enthalten".
    /// </summary>
    [Theory]
    [InlineData(Language.English, "5x Epic", "May contain")]
    [InlineData(Language.German, "5x Episch", "Kann enthalten")]
    public void A_bag_s_card_lines_and_captions_read_as_one_capitalised_phrase(
        Language language,
        string line,
        string caption
    )
    {
        LocalizationManager.I.Init();
        LocalizationManager.I.ChangeLanguage(language);
        var panel = new LootBoxContents.Panel(LocalizationKeys.MayContain, [new(CardRarity.epic, 5)]);
        Assert.Equal((line, caption), (panel.Entries[0].Line, panel.Caption));
        var coins = new LootBoxContents.Row("coin", LocalizationKeys.Coins, "10 - 20", default);
        Assert.Equal(LocalizationManager.GetString(LocalizationKeys.Coins).Capitalize(), coins.Name);
    }
}
