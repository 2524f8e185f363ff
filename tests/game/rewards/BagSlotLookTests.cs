using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Rewards;
using Veltrana.Server.Scripts;

namespace Veltrana.Game.Tests;

public sealed class BagSlotLookTests : BackendTest
{
    /// <summary>A bag that waits or unlocks is drawn at 200 x 210; a ready one, and every hop it makes, at 233 x 245.</summary>
    [Theory]
    [InlineData(null, 200, 210)]
    [InlineData(3600, 200, 210)]
    [InlineData(0, 233, 245)]
    public void A_bag_in_its_slot_is_drawn_at_the_size_of_its_look(int? secondsLeft, float width, float height)
    {
        LoadMenu();
        OnServer(c => c.WithBag("bag_standard", secondsLeft));
        Relaunch();
        var slotId = Array.FindLastIndex(PlayFabPlayerData.LootBox.lootBoxes, bag => bag is not null);
        var slot = new LootBoxSlotUIObject(slotId);
        Show(slot.At(Anchor.Center));
        slot.SetLootBox();
        var bag = slot.Node.SelfAndDescendants().Find(node => node.Name == "BagPicture")!.Widget!;
        foreach (var seconds in new[] { 0.1f, 4f })
        {
            Play(seconds);
            Assert.Equal((width, height), (bag.Size.X, bag.Size.Y));
        }
    }
}
