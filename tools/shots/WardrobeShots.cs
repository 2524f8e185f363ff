/*
 * Photographs the wardrobe page, its item windows and its guide. Each method marked Shots gets a
 * player from OnPage, already on the page, and differs first in the tour its account has reached.
 * The long walk in TakePage must return to the page after each window, since the next tap looks
 * for a button there.
 */
using Veltrana.Game.Customisation;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

static class WardrobeShots
{
    [Shots("wardrobe")]
    static void TakePage(string folder, Arguments arguments)
    {
        using var player = OnPage(folder, arguments, tour: 2);
        player.Photograph("wardrobe");
        player.PhotographWindow("Slot1", "wardrobe-slot-locked");
        player.PhotographWindow("Slot2", "wardrobe-slot-for-sale");
        // Pairs a worn part with an item listed under it. Leaving takes two steps, Back() and then
        // the "Back" button, before the next part can be tapped.
        foreach (
            var (part, item) in new[]
            {
                ("shirts", "shirt_m03"),
                ("gloves", "glove_m05"),
                ("pants", "pants_m04"),
                ("shoes", "shoe_m06"),
            }
        )
        {
            player.Tap($"Worn {part}");
            player.PhotographAfter(item, $"wardrobe-{part}");
            player.Back();
            player.Tap("Back");
        }
        player.PhotographAfter("Worn head", "wardrobe-hair");
        player.Tap("Tab misc");
        player.PhotographAfter("sunglasses_m01", "wardrobe-extras");
        player.Back();
        player.Tap("Back");
        player.Tap("Worn body");
        player.PhotographAfter("Tab female", "wardrobe-sex-warning");
        player.PhotographAfter("GotIt", "wardrobe-body");
        player.Tap("Back");

        // Takes the last bundle, so the list must not be empty. The id is kept because the same
        // bundle is tapped again for the bought and worn pictures.
        var outfit = CustomScreenManager.I.OutfitBundles[^1].BundleId;
        player.PhotographAfter("Outfits", "wardrobe-outfits");
        player.Tap(outfit);
        player.PhotographAfter(outfit, "wardrobe-outfit-bought");
        player.Tap(outfit);
        player.PhotographAfter("Back", "wardrobe-outfit-worn");
    }

    [Shots("wardrobe-locked")]
    static void TakeLocked(string folder, Arguments arguments)
    {
        using var player = OnPage(folder, arguments, tour: 0);
        player.Photograph("wardrobe-locked");
    }

    [Shots("wardrobe-guide")]
    static void TakeGuide(string folder, Arguments arguments)
    {
        using var player = OnPage(folder, arguments, tour: 3);
        player.WaitFor(() => player.CanTap("Continue"), "the guide");
        player.Photograph("wardrobe-guide");
        player.Tap("Continue");
        player.Wait(2);
        player.Photograph("wardrobe-guide-hand");
        player.Tap("Slot1");
        // The guide must offer Continue a second time, now after the tap on Slot1.
        player.WaitFor(() => player.CanTap("Continue"), "the guide");
        player.Photograph("wardrobe-guide-slot");
    }

    /// <summary>
    /// Every account gets the same money, so only the tour varies. The caller disposes of the
    /// player.
    /// </summary>
    static Player OnPage(string folder, Arguments arguments, int tour)
    {
        var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = c => c.SkipOnboarding().AtTour(tour).WithMoney(12_450, 900),
            }
        );
        player.ArriveInMenu();
        player.OpenPage(NavigationPanel.CustomisationPage);
        return player;
    }
}
