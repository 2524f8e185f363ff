/*
 * Checks in a single duel that a ball bought during the match shows on both devices, and that
 * emotes appear only when their sender may use them and the receiver has chat on. The device in
 * turn buys through BuyAndSelectWindBall while the other waits at Meet, and then both look at the
 * same golfer. SendPhrase is called on both devices, but the host alone taps.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class EquipmentJourneys
{
    [Fact]
    public void A_ball_bought_in_the_match_costs_gems_and_the_opponent_sees_it_and_an_emote() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            // On one device this is the player's own golfer, on the other the opponent's copy of
            // him.
            var shooter = GameManager.I.CurrentPlayerController;
            if (player.IsMyTurn)
                BuyAndSelectWindBall(player);
            player.Meet();
            player.WaitFor(() => shooter.playerBasket.ActiveBall.id == 1, "the new ball");
            Assert.Same(Textures.i.texBalls[1], shooter.mainBall.ballMeshRenderer.Material.Texture);
            player.Sees("-15%");

            SendPhrase(player);
            player.Sees("text_01");
            // The first phrase has to be gone by the end, where the guest must not see the same
            // text.
            player.Wait(4);

            // Emotes that no player owns, sent by a peer, are not shown.
            var received = 0;
            // Counting arrivals shows that the two events did reach the guest, so a missing emote
            // means that the game turned them down. The host expects 0, as its own events do not
            // come back to it.
            Action<byte, object?, Services.RoomPlayer> count = (code, _, _) =>
                received += code is NetEvents.EMOJI or NetEvents.TEXMOJI ? 1 : 0;
            Services.Online.Rooms.OnEvent.Add(count);
            player.Meet();
            if (player.IsHost)
            {
                NetEvents.RaiseEvent(NetEvents.EMOJI, 999);
                NetEvents.RaiseEvent(NetEvents.TEXMOJI, 12);
            }
            player.Wait(0.8);
            player.Meet();
            Services.Online.Rooms.OnEvent.Remove(count);
            Assert.Equal(player.IsHost ? 0 : 2, received);
            Assert.All(Engine.Scenes.FindAll<Game.Hud.Emoji>(), bubble =>
                Assert.Null(bubble.Node.GetInChildren<Game.Cards.UIEmote>(includeInactive: true))
            );
            // Chat stays on for the host alone, so the phrase shows there and not on the guest's
            // screen.
            X.i.chatEnabled = player.IsHost;
            SendPhrase(player);
            Assert.Equal(player.IsHost, player.CanSee("text_01"));
        });

    static void BuyAndSelectWindBall(Player player)
    {
        foreach (var control in new[] { "Spin", "ChangeSetup", "ball_01", "ball_01_small_pack", "BuyPack" })
            player.Tap(control);
        player.Sees("You have 15");
        player.Tap("BuyPack");
        player.Sees("You have 30");
        // The account began with 500 gems, so the two packs cost 60 together.
        Assert.Equal(440, PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.GM));
        foreach (var control in new[] { "Close", "SelectEquipment" })
            player.Tap(control);

        player.Wait(0.5);
        var pad = Engine.Scenes.FindAll<Game.Hud.SpinPad>().Single();
        player.Drag(pad.ScreenRect.Center, pad.ScreenRect.Center + new System.Numerics.Vector2(400, 0));
        var golfer = player.Golfer;
        // The limit comes from club and ball together: side spins of 3 and 2 would give (3 + 2) /
        // 5 = 1.
        Assert.Equal((golfer.ActiveClub.sideSpin + golfer.playerBasket.ActiveBall.sideSpin) / 5, pad.Spin.X, 0.001f);
        Assert.NotEqual(0, golfer.HorizontalSpin);
        player.Tap("SpinDone");
    }

    static void SendPhrase(Player player)
    {
        if (player.IsHost)
        {
            player.Tap("Emotes");
            player.Tap("text_01");
        }
        player.Meet();
        player.Wait(0.8);
    }
}
