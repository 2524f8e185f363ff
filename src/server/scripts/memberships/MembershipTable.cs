/*
 * Reads the membership offers from a table once, at construction, publishes them as title data and
 * finds them by brand on request. A table row lists rewards column by column, while the client
 * data wants amounts item by item, so Read turns the columns round.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The memberships on offer, one for each brand.</summary>
public sealed class MembershipTable : IEconomyPart
{
    /// <summary>
    /// The order here is the order of each benefit's amounts. Read takes the first column as the
    /// list of items, so it must stay first.
    /// </summary>
    static readonly string[] AmountColumns = ["benefits", "cap", "shirt", "gloves", "pants", "shoes"];

    readonly MembershipGameData[] memberships;

    public MembershipTable(Economy economy)
    {
        memberships = [.. economy.ReadTable("economy/memberships.txt").Select(Read)];
        economy.AddTitleData("MEMBERSHIPS", memberships);
    }

    public MembershipGameData Of(Brand brand) =>
        Array.Find(memberships, membership => membership.brand == brand)
        ?? throw new ScriptException(ScriptError.ItemDoesNotExists);

    static MembershipGameData Read(TableRow row)
    {
        var (currency, price) = row.Has("price") ? Reward.Parse(row["price"]) : new(nameof(VirtualCurrency.PC), 0);
        var columns = AmountColumns.Select(column => row.List(column).Select(Reward.Parse).ToList()).ToList();
        return new()
        {
            brand = row.Enum<Brand>("brand"),
            benefits = [.. columns[0].Select(reward => Benefit(reward.Id))],
            entryPrice = price,
            entryVC = currency,
            duration = (int)TimeSpan.FromDays(row.Int("days")).TotalSeconds,
            renewBonus = row.Int("discount"),
        };

        // With 10 of an item under benefits and 2 under cap, the amounts are 10, 2, 0, 0, 0, 0.
        MembershipBenefit Benefit(string itemId) =>
            new()
            {
                itemId = itemId,
                amounts =
                [
                    .. columns.Select(rewards =>
                        rewards.Where(reward => reward.Id == itemId).Sum(reward => reward.Quantity)
                    ),
                ],
            };
    }
}
