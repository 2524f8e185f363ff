/*
 * Buys an emote, puts it and a phrase into the bag in place of two others, and checks in a second
 * launch that the bag kept them. The launches are separate processes on one data folder, so the
 * second sees only what was stored, not the first one's statics.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class EmoteJourneys
{
    const EmoteId Bought = EmoteId.emote_woman_trophy;

    [Fact]
    public void A_bought_emote_and_a_phrase_go_into_the_bag_and_stay_there() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(1).WithMoney(0, 500) },
            player =>
            {
                player.WaitForMenu();
                player.ClosePopups();
                PlayFabPlayerData.BuyEmote($"{Bought}", () => InventoryEmoteController.I.EmotePurchased(Bought));
                player.WaitFor(() => PlayFabPlayerData.GetItemFromInventory($"{Bought}") is not null, "the emote");
                player.OpenPage(NavigationPanel.InventoryPage);
                player.Tap(LocalizationKeys.Emotes);

                // An emote already in the bag can be selected but offers no "Use", and its
                // selection must end by itself within the wait.
                var equipped = InventoryEmoteController.I.GetEmoteFromInventory(EmoteId.emote_man_laugh);
                player.Tap("emote_man_laugh");
                Assert.True(equipped.selected && !player.CanTap("Use"));
                player.WaitFor(() => !equipped.selected, "the act to end", 3);

                Replace(player, "emote_man_laugh", $"{Bought}");
                Replace(player, "text_02", "text_09");
                // Once the bought emote has been put into the bag, it must no longer be announced
                // as new.
                Assert.False(InventoryNotificationManager.I.ShowNewEmoteNotification($"{Bought}"));
                player.OpenPage(NavigationPanel.MainPage);
                player.Wait(1);
            },
            player =>
            {
                player.WaitForMenu();
                Assert.True(InventoryEmoteController.I.GetEmoteFromInventory(Bought).isEquipped);
                // The bag must have lost the old emote, not just gained the new one.
                Assert.DoesNotContain("emote_man_laugh", PlayFabPlayerData.EquippedEmotes.emotes);
                Assert.Contains("text_09", PlayFabPlayerData.EquippedEmotes.texts);
            }
        );

    static void Replace(Player player, string inBag, string chosen)
    {
        player.ScrollTo(chosen);
        player.Tap(chosen);
        player.Tap("Use");
        player.Tap("NavHome");
        // After "Use" a place in the bag is still to be chosen, so the home button must not leave
        // the inventory until the tap on the bag's old item completes the swap.
        Assert.Equal(NavigationPanel.InventoryPage, NavigationPanel.I.CurrentPageIdx);
        player.Tap($"Bag {inBag}");
    }
}
