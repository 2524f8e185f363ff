/*
 * Switches a running game to German in the settings and then searches the menu's texts for prices
 * and numbers still written the English way. The store is opened first, because MenuTexts starts
 * from the scene that its manager belongs to.
 */
using System.Text.RegularExpressions;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Store;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed partial class LanguageJourneys
{
    /// <summary>
    /// Balances of four and five digits need a grouping mark, so an untranslated one shows up as
    /// 1,200 or 15,000.
    /// </summary>
    static readonly PlayerSetup Regular = new() { Account = c => c.SkipOnboarding().AtTour(1).WithMoney(1200, 15000) };

    /// <summary>An English price, or a number grouped or pointed the English way.</summary>
    [GeneratedRegex(@"\$\d|\d,\d{3}(?!\d)|\d\.\d{2}(?!\d)")]
    private static partial Regex EnglishNumber();

    [Fact]
    public void German_chosen_in_the_settings_writes_every_price_and_number_of_the_menu_at_once() =>
        Journey.Play(Regular, player =>
        {
            player.ArriveInMenu();
            player.ClosePopups();
            player.Tap("Settings");
            player.Tap("Language");
            player.Tap("Deutsch");
            player.Sees("Sprache", patience: 1);
            player.ClosePopups();
            player.OpenStore();
            player.Wait(0.5);

            // "$4.99" and "15,000" match, while the German "4,99" and "15.000" do not, as the
            // pattern looks at how many digits follow the mark.
            var english = MenuTexts().Where(text => EnglishNumber().IsMatch(text)).ToList();
            Assert.True(english.Count == 0, string.Join('\n', english));
        });

    /// <summary>Every text of the menu's pages that are built, the store's below its fold among them.</summary>
    static IEnumerable<string> MenuTexts() =>
        StoreScreenManager
            .I.Node.Scene!.Roots.SelectMany(root => root.GetAllInChildren<Label>())
            .Select(label => label.ShownText)
            .Where(text => text != "");
}
