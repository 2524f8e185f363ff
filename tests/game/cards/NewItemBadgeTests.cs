/*
 * Marks cards and emotes as new, ticks some off, and checks both the lists kept in Prefs and the
 * answers given for single cards.
 */
using Veltrana.Engine;
using Veltrana.Game.Cards;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public class NewItemBadgeTests : DeviceTest
{
    [Fact]
    public void A_card_marked_new_again_keeps_its_place_and_is_counted_once()
    {
        var badges = new InventoryNotificationManager(new NotificationUIObject(), new NotificationUIObject());
        badges.OnCardUnlock("driver_a");
        badges.OnCardUnlock("iron_b");
        // The second mark of driver_a must neither add an entry nor move it behind iron_b.
        badges.OnCardUnlock("driver_a");
        badges.OnEmotePurchase("7");

        Assert.Equal(["driver_a", "iron_b"], Prefs.Get<List<string>>("new_cards_notification", []));
        Assert.Equal(["7"], Prefs.Get<List<string>>("new_emotes_notification", []));

        badges.NewCardNotificationChecked("driver_a");
        // Ticking off a card that was never marked must pass quietly and leave the list as it is.
        badges.NewCardNotificationChecked("never_new");
        Assert.Equal(["iron_b"], Prefs.Get<List<string>>("new_cards_notification", []));
        Assert.True(badges.ShowNewCardNotification("iron_b"));
        Assert.False(badges.ShowNewCardNotification("driver_a"));
    }
}
