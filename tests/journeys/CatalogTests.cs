/*
 * Holds the server's catalog against the content that the game ships: texts, pictures and club
 * levels. The economy is read from the game's own resources, and its items are then looked up in
 * the text table, the icon manager and ClubData.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys.Tests;

/// <summary>The server's catalog against the game's own content.</summary>
[Collection(InProcess.Name)]
public sealed class CatalogTests
{
    readonly Economy economy = new(Resources.Root);

    [Fact]
    public void Every_card_has_its_name_and_every_card_bag_and_pack_its_picture()
    {
        var keys = TextTable.ReadBuiltIn().Select(text => text.key).ToHashSet();
        // The card classes come first in ItemClass, up to ITEM_TEE, so one comparison selects
        // them.
        var cards = economy.Catalog.Where(item => item.Class() <= ItemClass.ITEM_TEE).ToList();
        Assert.All(cards.Concat(economy.ItemsOf(ItemClass.TEXT)), item => Assert.Contains(item.ItemId, keys));
        Assert.All(cards.Concat(economy.ItemsOf(ItemClass.LOOTBOX)), item =>
            Assert.NotNull(UIAssetsManager.I.GetItemIcon(item))
        );
        // Only bundles of exactly one item are checked, since the icon is chosen by the class of
        // that single item.
        Assert.All(economy.ItemsOf(ItemClass.BUNDLE).Where(item => item.Bundle?.BundledItems is [_]), pack =>
            Assert.NotNull(
                UIAssetsManager.I.GetConsumablePackIcon(pack.ItemId, economy.Item(pack.Bundle!.BundledItems[0]).Class())
            )
        );
    }

    [Theory]
    [InlineData(CLUB.DRIVER, CLUB.WOOD)]
    [InlineData(CLUB.WOOD, CLUB.IRON)]
    [InlineData(CLUB.IRON, CLUB.WEDGE)]
    public void Every_level_hits_further_and_no_mix_of_clubs_leaves_a_gap(CLUB longer, CLUB shorter)
    {
        // Turns a club into its item class by its distance from DRIVER, which works only while
        // both enums list the clubs in the same order.
        var shorterClass = (ItemClass)(shorter - CLUB.DRIVER);
        // The shortest reach that a player can have with the shorter club: the lowest first-level
        // distance among its models.
        float weakest = economy
            .Clubs.Where(club => club.Class == shorterClass)
            .Min(club => club.Value(GameGlobals.ClubCardProperty.distance, 0));
        Assert.All(ClubData.Of(longer).clubs, model =>
        {
            // Each level of the longer club must be able to hit as short as that reach, or some
            // pair would leave distances that neither club covers.
            Assert.All(model.levels, club => Assert.InRange(club.minDistance, 1, weakest));
            Assert.All(model.levels.Zip(model.levels.Skip(1)), step =>
                Assert.True(
                    step.First.minimumPower < step.First.maximumPower
                        && step.First.maximumPower < step.Second.maximumPower
                )
            );
        });
    }
}
