/*
 * Checks how outfit changes reach the server when one is made while another is still being sent.
 * The test equips items through Wear, sends them with UpdateCustomItemsSets and lets Settle finish
 * the exchange, then relaunches to compare the client's sets with the stored ones.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Customisation;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

public class OutfitChangeTests : BackendTest
{
    [Fact]
    public void A_mask_displaces_other_head_wear_and_a_change_made_during_a_send_follows_with_the_next()
    {
        LoadMenu();
        Player.ChangeActiveSetSex(Sex.female);
        Wear(ItemClass.C_CAP);
        Wear(ItemClass.C_SUNGLASSES);
        Player.UpdateCustomItemsSets();
        // Worn before Settle, while the cap and sunglasses are still on their way. The finished
        // send must therefore not mark the mask as sent.
        var mask = Wear(ItemClass.C_MASK);
        Settle();
        Assert.True(Player.AreCustomItemsSetsChanged());

        Player.UpdateCustomItemsSets();
        Settle();
        Assert.False(Player.AreCustomItemsSetsChanged() || MessageWindow.I.IsOpen);
        var mirrored = Json.Write(Player.CustomItemsSets);
        Relaunch();
        Assert.Equal(mirrored, Json.Write(Player.CustomItemsSets));
        Assert.Equal(
            [mask],
            Player
                .GetActiveCustomItemsSetItems()!
                .Where(slot => OutfitRules.IsHeadWear(slot.itemClass) && slot.id != NOT_EQUIPPED)
                .Select(slot => slot.id)
        );
    }

    /// <summary>
    /// Takes the first female item of the class, matching the active set, and gives it to the
    /// player on the server before equipping it on the client.
    /// </summary>
    string Wear(ItemClass itemClass)
    {
        var item = PlayFabGameData
            .catalogItems.Where(item => item.ItemClass == itemClass.ToString())
            .Select(CustomItem.Minimal)
            .First(item => item.sex == Sex.female);
        OnServer(c => c.With(item.id));
        Player.EquipCustomItem(item);
        return item.id;
    }
}
