using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using Veltrana.Services;

namespace Veltrana.Tools;

// Shopping. Every other seed is a player who spends money.
public sealed partial class Career
{
    bool IsSpender => seed % 2 == 0;

    void Shop()
    {
        OpenPage(NavigationPanel.StorePage);
        if (IsSpender && Gems < 200)
            Buy("gem_packs", "Buy gem_pack_2");
        // The day's deals are cards for the clubs, which a player with coins to spare buys.
        if (MaxTour >= DailyFromTour)
            foreach (var deal in new[] { "Deal0", "Deal1", "Deal2" })
                Buy("deals", deal);
        switch (dice.Next(5))
        {
            case 0:
                Buy("bags_bought", "Buy bag_professional");
                break;
            case 1:
                Buy("coin_packs", "Buy coin_pack_1");
                break;
            case 2:
                Buy("emotes", $"Buy {player.OnSale("emote_store")}");
                break;
            case 3:
                var ball = player.OnSale("ball_store");
                Buy("ball_packs", $"Buy {ball}", $"{ball}_small_pack");
                break;
        }
    }

    /// <summary>Buys what is on the card if it is on sale and can be paid for.</summary>
    void Buy(string what, string card, string? pack = null) => Do("store_visits", () =>
        {
            if (!player.TryScrollUntil(() => player.CanTap(card)))
                return;
            player.Tap(card);
            player.Wait(1);
            if (pack is not null && player.TryTap(pack))
                player.Wait(1);
            if (Pay("Purchase"))
                Count(what);
            ClearWay("the store", () => player.CanTap("NavHome"));
        });

    bool Pay(string button)
    {
        if (!player.TryTap(button))
            return false;
        if (player.TryWaitFor(() => player.CanTap("ConfirmPurchase"), 1))
            player.Tap("ConfirmPurchase");
        Collect();
        return true;
    }
}
