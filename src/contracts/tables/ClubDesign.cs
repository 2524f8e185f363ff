/*
 * Turns two text tables, one of clubs and one of rarities, into club models. Parse indexes the
 * rarity rows, From joins each club row to the row of the rarity in its id, and Spread works out
 * the figures for each level. Value arrays are indexed from 0, while UpgradeRules counts levels
 * from the card's startLevel.
 */
using static Veltrana.Contracts.GameGlobals;
using Property = Veltrana.Contracts.GameGlobals.ClubCardProperty;

namespace Veltrana.Contracts;

/// <summary>One club model at every level. Its card and the club in the golfer's hands are both made from this.</summary>
public sealed record ClubDesign(
    string Id,
    ItemClass Class,
    Brand Brand,
    CardRarity Rarity,
    int Worth,
    ClubCardProperty Card
)
{
    /// <summary>
    /// One more than the upgrade steps, since the starting level needs no step: 4 steps make 5
    /// levels.
    /// </summary>
    public int Levels => Card.cardUpdateQuantities.Length + 1;

    /// <summary>A property at a level counted from the card's first; 0 if the club has no such property.</summary>
    public float Value(Property property, int level) =>
        Array.Find(Card.properties, entry => entry.clubCardProperty == property)?.values[level] ?? 0;

    public static List<ClubDesign> Parse(string clubs, string rarities)
    {
        // A rarity listed twice throws here, as the dictionary takes each key once.
        var ladders = TableRow.Parse(rarities).ToDictionary(row => row["rarity"]);
        return [.. TableRow.Parse(clubs).Select(row => From(row, ladders))];
    }

    static ClubDesign From(TableRow row, Dictionary<string, TableRow> ladders)
    {
        // An id such as x2_rare_t3 gives maker '2', rarity rare and tour 3. Of the first part,
        // only the last character is read.
        if (row["id"].Split('_') is not [[.., var maker], var rarity, ['t', .. var tour]])
            throw new FormatException($"{row["id"]} is no club id.");
        var ladder = ladders[rarity];
        var steps = ladder.Ints("cards");
        var card = new ClubCardProperty
        {
            startLevel = ladder.Int("startLevel"),
            unlocksAtTour = int.Parse(tour),
            cardUpdateQuantities = steps,
            upgradePrices = ladder.Ints("coins"),
            properties =
            [
                .. Enum.GetValues<Property>()
                    .Where(property => row.Has($"{property}"))
                    .Select(property => Spread(row, property, steps.Length)),
            ],
        };
        // Maker '1' is Brand.classic and '2' the member after it, shuttle, so the order of Brand
        // decides what existing ids mean.
        return new(
            row["id"],
            row.Enum<ItemClass>("class"),
            Brand.classic + (maker - '1'),
            Enum.Parse<CardRarity>(rarity),
            ladder.Int("worth"),
            card
        );
    }

    /// <summary>
    /// A cell of 100..140 over 4 steps gives 100, 110, 120, 130 and 140.
    /// </summary>
    static ClubProperty Spread(TableRow row, Property property, int steps)
    {
        // Spins keep one decimal. Other figures become whole numbers, and a tie goes to the even
        // one: 2.5 becomes 2.
        var decimals = property is Property.topSpin or Property.backSpin or Property.sideSpin ? 1 : 0;
        return new()
        {
            name = $"{property}",
            clubCardProperty = property,
            values =
            [
                .. Enumerable
                    .Range(0, steps + 1)
                    .Select(level => MathF.Round(row.Along($"{property}", (float)level / steps), decimals)),
            ],
        };
    }
}
