/*
 * Plays the customisation page end to end through the interface and checks each outcome in what
 * the golfer model shows, in the client's player data and on the server. Two stories run on one
 * account across a restart, so their second part relies on what the first left saved; the duel
 * runs the same steps for host and guest and branches on which one it is. The helpers rest on
 * Wears, which compares a part's live texture with the item's own paint, and on WornOnServer,
 * which reads the active outfit. Clothes reach the server only after the page is left, so server
 * checks come after that.
 */
using System.Numerics;
using Veltrana.Art.Golfers;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Customisation;
using Veltrana.Game.Golfer;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class WardrobeJourneys
{
    const string Shirt = "shirt_m03",
        Cap = "cap_m01",
        Sunglasses = "sunglasses_m01",
        Mask = "mask_m01";

    /// <summary>
    /// The shirt and cap cost 7,200 PC together and the sunglasses 60 GM, so the money covers them.
    /// The mask is owned from the start, so the story wears it without going through Buy.
    /// </summary>
    static readonly PlayerSetup Dresser = new()
    {
        Account = c => c.SkipOnboarding().AtTour(2).WithMoney(12_450, 900).With(Mask),
    };

    /// <summary>
    /// Wears is polled inside waits, so each item is painted once and its pixels kept by id.
    /// </summary>
    static readonly Dictionary<string, byte[]> painted = [];

    [Fact]
    public void Clothes_are_framed_tried_bought_and_worn_and_stay_on_after_a_restart() =>
        Journey.Play(
            Dresser,
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.CustomisationPage);

                // Her tab swaps the golfer, and her three kinds of trousers are three different parts.
                player.Tap("Worn body");
                player.Tap($"Tab {LocalizationKeys.Female}");
                player.Tap("GotIt");
                var her = Golfer(female: true);
                // Both halves matter: her model alone being active would not show that his has
                // gone.
                player.WaitFor(
                    () => her.model.ActiveInHierarchy && !Golfer(female: false).model.ActiveInHierarchy,
                    "her"
                );
                player.Tap("Back");
                player.Tap("Worn pants");
                var shapes = new List<Engine.SkinnedMeshRenderer>();
                foreach (var pants in new[] { "pants_f01", "pants_f02", "pants_f03" })
                {
                    player.Tap(pants);
                    player.WaitFor(() => Wears(her.Figure, pants), pants);
                    // Worn fails unless exactly one pants part is on, so the part of the previous
                    // pair must be off by now.
                    shapes.Add(Worn(her.Figure, Garment.Pants));
                    player.Tap("SkipCard");
                }
                // One part merely recoloured for the three items would count once here and fail.
                Assert.Equal(3, shapes.Distinct().Count());
                player.Tap("Back");
                player.Tap("Worn body");
                player.Tap($"Tab {LocalizationKeys.Male}");
                // Unlike on her tab, the result is ignored, so the story goes on whether or not
                // there is a card to dismiss.
                player.TryTap("GotIt");
                var him = Golfer(female: false);
                player.WaitFor(() => him.model.ActiveInHierarchy, "him");
                player.Tap("Back");

                // A shirt brings the camera to the torso, and is tried on, bought and worn.
                player.Tap("Worn shirts");
                player.Tap(Shirt);
                player.WaitFor(() => Wears(him.Figure, Shirt), "the shirt tried on");
                // FramesTheTorso measures once and does not poll, so the camera needs this time to
                // come to rest.
                player.Wait(1.5);
                FramesTheTorso(him);
                Buy(player, Shirt, VirtualCurrency.PC, 6000);
                player.Tap("Back");

                // A cap covers the hair; sunglasses go with the cap, a mask with neither.
                player.Tap("Worn head");
                player.Tap($"Tab {LocalizationKeys.Caps}");
                Buy(player, Cap, VirtualCurrency.PC, 1200);
                // There is no wait here: Buy returns once the cap is on, and the hair must be off
                // by that same moment.
                Assert.Empty(Showing(him.Figure, Garment.Hair));
                player.Tap($"Tab {LocalizationKeys.Misc}");
                Buy(player, Sunglasses, VirtualCurrency.GM, 60);
                Assert.True(Wears(him.Figure, Cap) && Wears(him.Figure, Sunglasses));
                player.Tap(Mask);
                player.WaitFor(() => Wears(him.Figure, Mask), "the mask tried on");
                Assert.Empty(Showing(him.Figure, Garment.Cap, Garment.Sunglasses, Garment.Hair));
                player.Tap(Mask);
                // Wears already holds from trying the mask on, so only Back becoming tappable can
                // make this wait last.
                player.WaitFor(() => Wears(him.Figure, Mask) && player.CanTap("Back"), "the mask worn");

                // The page sends its changes as the player leaves it.
                player.Tap("Back");
                player.OpenPage(NavigationPanel.MainPage);
                player.WaitFor(() => player.PeekAtServer(c => WornOnServer(c).Contains(Mask)), "the clothes sent");
                // The cap and sunglasses were bought and worn, yet read NOT_EQUIPPED because the
                // mask took them off. The ids come in the order of the classes listed below.
                Assert.Equal(
                    [Shirt, Mask, NOT_EQUIPPED, NOT_EQUIPPED],
                    player.PeekAtServer(c =>
                        new[] { ItemClass.C_SHIRT, ItemClass.C_MASK, ItemClass.C_CAP, ItemClass.C_SUNGLASSES }
                            .Select(itemClass => WornOnServer(c, itemClass))
                            .ToArray()
                    )
                );

                // The avatar that others see is the golfer as dressed now.
                player.WaitFor(
                    () =>
                        player.PeekAtServer(c =>
                            c.Player.AvatarUrl.Contains(Shirt) && c.Player.AvatarUrl.Contains(Mask)
                        ),
                    "the new avatar"
                );
            },
            player =>
            {
                player.WaitForMenu();
                player.OpenPage(NavigationPanel.CustomisationPage);
                // The golfer is looked up afresh, as the one found before the restart belongs to
                // the earlier run.
                var him = Golfer(female: false);
                player.WaitFor(
                    () => Wears(him.Figure, Shirt) && Wears(him.Figure, Mask),
                    "the clothes after a restart"
                );
                Assert.Empty(Showing(him.Figure, Garment.Cap, Garment.Sunglasses, Garment.Hair));
            }
        );

    [Fact]
    public void A_shirt_bought_in_the_menu_is_worn_in_the_match_on_both_screens() =>
        Journey.PlayDuel(
            Duels.OnTour with
            {
                Account = c => c.SkipOnboarding().AtTour(2).WithMoney(12_450, 900),
            },
            player =>
            {
                // Only the host shops; the guest goes straight to the meeting and waits there. The
                // host meets him only after the server has the shirt, so the duel cannot start
                // with the old clothes.
                if (player.IsHost)
                {
                    player.ArriveInMenu();
                    player.OpenPage(NavigationPanel.CustomisationPage);
                    player.Tap("Worn shirts");
                    player.Tap(Shirt);
                    Buy(player, Shirt, VirtualCurrency.PC, 6000);
                    player.Tap("Back");
                    player.OpenPage(NavigationPanel.MainPage);
                    player.WaitFor(() => player.PeekAtServer(c => WornOnServer(c).Contains(Shirt)), "the shirt sent");
                }
                player.Meet("dressed");
                player.StartDuel();
                var mine = GameManager.I.LocalPlayerController;
                var match = GameManager.I;
                var theirs =
                    match.CurrentPlayerController == mine
                        ? match.SecondPlayerController
                        : match.CurrentPlayerController;
                // Names the two golfers by role, so both screens check the same thing: on the
                // guest's screen the host is "theirs".
                var (host, guest) = player.IsHost ? (mine, theirs) : (theirs, mine);
                player.WaitFor(() => Wears(host.maleMatController.Figure, Shirt), "the host's shirt");
                // Guards against the shirt being put on both golfers, or on the wrong one.
                Assert.False(Wears(guest.maleMatController.Figure, Shirt));
            }
        );

    [Fact]
    public void At_the_second_slots_tour_the_guide_shows_its_tab_whose_tap_opens_it_once_and_for_good() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(3) },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.CustomisationPage);
                player.Tap("Continue");
                player.Tap("Slot1");
                // The number of guide steps is not fixed here: tapping goes on until no Continue
                // can be tapped within two seconds.
                while (player.TryWaitFor(() => player.CanTap("Continue"), 2))
                    player.Tap("Continue");
                player.WaitFor(() => player.PeekAtServer(c => c.Player.Outfits.setUnlocked[1]) == 1, "the slot open");
                // The server's sets and the client's copy must agree, and the newly opened slot
                // must also be the active one.
                Assert.Equal([0, 1], player.PeekAtServer(c => c.Player.Outfits.sets.Select(set => set.id).ToArray()));
                Assert.Equal([0, 1], PlayFabPlayerData.CustomItemsSets.sets.Select(set => set.id));
                Assert.Equal(1, PlayFabPlayerData.GetActiveCustomItemSetId());
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.CustomisationPage);
                // An absence cannot be waited for, so the guide gets two seconds in which it would
                // have shown itself.
                player.Wait(2);
                Assert.False(player.CanTap("Continue"));
                // The second slot was active when the first run ended; going through the first
                // makes it a slot that has to be chosen again.
                player.Tap("Slot0");
                player.Tap("Slot1");
                player.WaitFor(() => PlayFabPlayerData.GetActiveCustomItemSetId() == 1, "the second slot");
            }
        );

    /// <summary>Taps a card that is tried on, then buys it and wears it.</summary>
    static void Buy(Player player, string id, VirtualCurrency currency, int price)
    {
        // Read before any tap, since the price is checked as a difference: the shirt takes 12,450
        // PC to 6,450, and the cap then takes that to 5,250.
        var before = PlayFabPlayerData.GetVirtualCurrency(currency);
        // A card already tried on skips this tap, because the next tap on it buys. Only the male
        // golfer is looked at, so Buy does not serve her clothes.
        if (!Wears(Golfer(female: false).Figure, id))
            player.Tap(id);
        player.Tap(id);
        player.WaitFor(() => PlayFabPlayerData.GetItemFromInventory(id) is not null, $"{id} bought");
        Assert.Equal(before - price, PlayFabPlayerData.GetVirtualCurrency(currency));
        Assert.Equal(before - price, player.PeekAtServer(c => c.Player.Currencies[$"{currency}"]));
        player.Tap(id);
        player.WaitFor(() => Wears(Golfer(female: false).Figure, id), $"{id} worn");
        // The item already showed while it was tried on, so its presence in the active set is what
        // proves that it is worn.
        Assert.Contains(PlayFabPlayerData.GetActiveCustomItemsSetItems()!, item => item.id == id);
    }

    /// <summary>The torso is in the middle of the golfers' row above the window, and all but fills it.</summary>
    static void FramesTheTorso(UIModelController golfer)
    {
        var row = UIManager.I.Places.CustomiseModelRow.ScreenRect;
        var torso = golfer.BoundsOf(ItemClass.C_SHIRT);
        var camera = MenuCamera.I.cam;
        // Scales the viewport's fractions by the screen size, to compare them with the row's
        // rectangle.
        Vector2 OnScreen(Vector3 point)
        {
            var seen = camera.WorldToViewport(point);
            return new Vector2(seen.X, seen.Y) * Engine.Screen.Size;
        }
        var centre = OnScreen(torso.Center);
        // Projects the top and bottom of the bounds through the centre, with X and Z held; the
        // absolute value makes the direction of the screen's Y axis irrelevant.
        var height = Math.Abs(
            OnScreen(torso.Center with { Y = torso.Max.Y }).Y - OnScreen(torso.Center with { Y = torso.Min.Y }).Y
        );
        var width = Math.Abs(
            OnScreen(torso.Center with { X = torso.Max.X }).X - OnScreen(torso.Center with { X = torso.Min.X }).X
        );
        // The tighter dimension decides: a torso 400 high and 300 wide in a row 500 high and 900
        // wide gives 0.8 and 0.33, so it fills 0.8 and passes.
        var fill = Math.Max(height / row.Height, width / row.Width);
        // The offset is a share of the row's size, so 30 off in a height of 500 is 0.06, within
        // the 0.1 allowed.
        var off = (centre - row.Center) / new Vector2(row.Width, row.Height);
        Assert.True(
            Math.Abs(off.X) < 0.1f && Math.Abs(off.Y) < 0.1f && fill is > 0.7f and < 1,
            $"The torso is {off} off the row's centre and fills {fill} of it."
        );
    }

    /// <summary>
    /// Inactive models are included because the golfer whose tab is not chosen is switched off. The
    /// parent check leaves out models held elsewhere, and Single throws unless exactly one remains.
    /// </summary>
    static UIModelController Golfer(bool female) =>
        Engine
            .Scenes.FindAll<UIModelController>(includeInactive: true)
            .Single(golfer => golfer.Figure.Female == female && golfer.Node.Parent == UIManager.I.Places.ModelsHolder);

    /// <summary>
    /// Looks at the part's own switch, not its parents', so it answers even for a golfer who is
    /// hidden.
    /// </summary>
    static IEnumerable<Engine.SkinnedMeshRenderer> Showing(GolferFigure figure, params Garment[] garments) =>
        garments.SelectMany(figure.Parts).Where(part => part.Node.ActiveSelf);

    static Engine.SkinnedMeshRenderer Worn(GolferFigure figure, Garment garment) =>
        Assert.Single(Showing(figure, garment));

    /// <summary>The item's part is on, in the item's own colours.</summary>
    static bool Wears(GolferFigure figure, string id)
    {
        var design = Wardrobe.BuiltIn[id];
        // The type picks the part by shape, so an active part alone does not tell which item's
        // colours it carries; the pixels settle that.
        var part = figure.Parts(design.Garment)[design.Type];
        if (!painted.TryGetValue(id, out var pixels))
            painted[id] = pixels = design.Paint().Pixels;
        // A part without a texture yields null, which the comparison with true turns into "not
        // worn".
        return part.Node.ActiveSelf && part.Material.Texture?.Pixels.AsSpan().SequenceEqual(pixels) == true;
    }

    /// <summary>
    /// Reads the male clothes of the active set only, and throws unless exactly one set has the
    /// active id.
    /// </summary>
    static List<string> WornOnServer(ScriptContext c)
    {
        var outfits = c.Player.Outfits;
        return [.. outfits.sets.Single(set => set.id == outfits.activeSetId).male.Select(item => item.id)];
    }

    /// <summary>
    /// Expects exactly one entry for the class, even when nothing is worn there: that entry then
    /// has the id NOT_EQUIPPED.
    /// </summary>
    static string WornOnServer(ScriptContext c, ItemClass itemClass) =>
        c
            .Player.Outfits.sets.Single(set => set.id == c.Player.Outfits.activeSetId)
            .male.Single(item => item.itemClass == itemClass)
            .id;
}
