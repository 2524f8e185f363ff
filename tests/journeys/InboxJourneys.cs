/*
 * Follows two remote messages and one gift through the inbox in a German game. The first launch
 * reads a message and claims the gift; the second, on the same data folder, checks that neither
 * comes back. The badge's count and the balance show the progress.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class InboxJourneys
{
    /// <summary>
    /// The dates put the gift, at 2000, between the two messages. Only the oldest has a second
    /// header, so the German game shows "Älteste" for it and falls back to "Newest" for the other.
    /// </summary>
    const string Messages = """
        { "remoteMessages": [
            { "id": 1, "dateEpoch": 1000, "headers": ["Oldest", "Älteste"], "messages": ["a"] },
            { "id": 2, "dateEpoch": 3000, "headers": ["Newest"], "messages": ["b"] } ] }
        """;

    static readonly PlayerGiftData Gift = new()
    {
        dateEpoch = 2000,
        headers = ["Gift"],
        gift = new() { itemID = "GM", quantity = 50 },
    };

    static string Badge => UIManager.I.Places.InboxButton.Node.GetInChildren<NotificationUIObject>()?.Text ?? "";

    [Fact]
    public void Messages_are_read_and_a_gift_is_claimed_once_and_for_all() =>
        Journey.Play(
            new()
            {
                Language = Language.German,
                Account = c =>
                    c.SkipOnboarding().AtTour(1).WithMoney(0, 10).Player.SetData(PlayerDataKeys.PlayerGift, Gift),
            },
            player =>
            {
                File.WriteAllText(Path.Combine(player.DataFolder, "server", "remote-config.json"), Messages);
                player.WaitForMenu();
                player.ClosePopups();
                Assert.Equal("3", Badge);

                player.Tap("Inbox");
                player.Tap(LocalizationKeys.GotIt);
                string[] headers = ["Newest", "Gift", "Älteste"];
                // Filtering keeps the order of the visible texts, so this also checks that the
                // newest comes first.
                Assert.Equal(headers, player.VisibleTexts.Where(headers.Contains));
                Assert.Equal("2", Badge);

                player.Tap(LocalizationKeys.Claim);
                player.WaitFor(() => Badge == "1", "the gift to be claimed");
                player.Sees("60");
            },
            player =>
            {
                player.WaitForMenu();
                Assert.Equal("1", Badge);
                // The 10 at the start plus the gift's 50; a second claim would make it 110.
                Assert.Equal(60, PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.GM));
            }
        );
}
