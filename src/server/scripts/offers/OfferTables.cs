/*
 * Builds the paid offers from two tables when the economy is set up. Each bundle becomes a
 * product, a catalog item in a store and an entry in Bundles, all under the same id, by which
 * SpecialOffers later recognises a held sale. Tour bundles share one set of rows, which ForTour
 * adapts to each tour. Calendar packs become products too, but are published as title data and
 * read by CalendarOffers.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The bundles of the welcome and tour offers, and the calendars' packs. All are sold in the platform store.</summary>
public sealed class OfferTables : IEconomyPart
{
    public const string WelcomeStore = "so_welcome_offer";
    public const int FirstOfferTour = 2;
    const int NewestClubs = 3;
    const int CoinStep = 100;

    readonly Economy economy;

    public OfferTables(Economy economy)
    {
        // The methods called below read this field, so it is set before them.
        this.economy = economy;
        var tiers = economy.ReadTable("economy/offers.txt").ToLookup(row => row["offer"]);
        economy.AddStore(
            WelcomeStore,
            tiers["welcome"].Select(row => AddBundle($"{WelcomeStore}_tier{row["tier"]}", row, ItemsOf(row)))
        );
        // Every "tour" row makes one bundle for each tour from FirstOfferTour on, so a new row
        // adds a product to all of these stores.
        foreach (var tour in economy.Tours.Where(tour => tour.Id >= FirstOfferTour))
            economy.AddStore(TourStore(tour.Id), tiers["tour"].Select(row => AddTourBundle(tour, row)));

        // Grouping keeps the row order. CalendarOffers depends on it, as it picks the calendar by
        // position and finds a pack's items by using its id as an index.
        Calendars =
        [
            .. economy
                .ReadTable("economy/calendars.txt")
                .GroupBy(row => row.Int("offer"), AddPack)
                .Select(packs => new CalendarOffer { id = packs.Key, packs = [.. packs] }),
        ];
        economy.AddTitleData("CALENDAR_OFFERS", Calendars);
    }

    /// <summary>By product id.</summary>
    public Dictionary<string, Reward[]> Bundles { get; } = [];
    public CalendarOffer[] Calendars { get; }

    public static string TourStore(int tour) => $"so_value_pack_t{tour}";

    /// <summary>
    /// Swaps the id written in the table for the ItemId of the catalog item that it finds.
    /// </summary>
    IEnumerable<Reward> ItemsOf(TableRow row) =>
        row.List("items").Select(Reward.Parse).Select(reward => reward with { Id = economy.Item(reward.Id).ItemId });

    CatalogItem AddTourBundle(Tour tour, TableRow row) =>
        AddBundle(
            $"{TourStore(tour.Id)}_{row["tier"]}",
            row,
            ItemsOf(row).Select(reward => ForTour(reward, tour, row.Int("tier")))
        );

    CatalogItem AddBundle(string id, TableRow row, IEnumerable<Reward> rewards)
    {
        // The rewards arrive as a lazy query. Storing them as an array runs it once, and the
        // catalog item below is built from that same array, so what is shown and what is owed
        // agree.
        Bundles[id] = [.. rewards];
        economy.AddProduct(new(id, row.Int("price")));
        var items = Bundles[id]
            .Select(
                (reward, i) =>
                    new BundleItem
                    {
                        id = i,
                        itemID = reward.Id,
                        quantity = reward.Quantity,
                    }
            );
        return economy.AddItem(
            id,
            ItemClass.SPECIAL_OFFER,
            customData: new BundelCustomData { items = [.. items], value = row.Int("value") }
        );
    }

    Reward ForTour(Reward reward, Tour tour, int tier)
    {
        var item = economy.Item(reward.Id);
        // Coins grow with the tour and are rounded to whole hundreds: 250 at a growth of 1.5 is
        // 375 and becomes 400. An exact half goes to the even hundred, so 250 at a growth of 1
        // becomes 200.
        if (item.ItemId == nameof(VirtualCurrency.PC))
            return reward with { Quantity = (int)Math.Round(reward.Quantity * tour.Growth / CoinStep) * CoinStep };
        if (item.Class() != ItemClass.DROP_TABLE_ITEM)
            return reward;

        // Until a rarity drops, its first club is sold ahead of time.
        var rarity = Enum.Parse<CardRarity>(item.Tags[GameGlobals.RANDOM_ITEM_RARITY_TAG_IDX]);
        // If a rarity's first club unlocks at tour 4, the offer of tour 2 looks at the clubs of
        // tour 4. At least one club of the rarity must exist, or Min throws.
        int firstTour = economy.Clubs.Where(club => club.Rarity == rarity).Min(club => club.Card.unlocksAtTour);
        var clubs = economy
            .ClubsAt(Math.Max(firstTour, tour.Id), rarity)
            .OrderByDescending(club => club.Card.unlocksAtTour)
            .Take(NewestClubs)
            .ToArray();
        // Tour and tier together pick among the newest clubs, so that neighbouring tiers differ
        // when there is a choice. With three clubs, tour 4 gives index 2 for tier 1 and index 0
        // for tier 2.
        return reward with { Id = clubs[(tour.Id + tier) % clubs.Length].Id };
    }

    /// <summary>
    /// An item's id is its position in the row, counted from 0. CalendarOffers claims items by that
    /// position, so reordering a row changes what owners of a half-claimed pack get next.
    /// </summary>
    CalendarOfferPack AddPack(TableRow row)
    {
        var pack = new CalendarOfferPack
        {
            id = row.Int("pack"),
            IAPId = $"calendar_{row["offer"]}_pack_{row["pack"]}",
            items =
            [
                .. ItemsOf(row)
                    .Select(
                        (reward, day) =>
                            new CalendarOfferPackItem
                            {
                                id = day,
                                itemID = reward.Id,
                                quantity = reward.Quantity,
                            }
                    ),
            ],
        };
        economy.AddProduct(new(pack.IAPId, row.Int("price")));
        return pack;
    }
}
