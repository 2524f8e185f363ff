/*
 * Turns a bag's design into contents and hands them over. Open rolls the coins and gems,
 * RollRarities fixes how many cards each rarity gets, and Stacks spreads those over clubs. Once
 * the whole result is rolled, it is given through Trade, and the same object is returned as the
 * reply.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Rolls what a bag holds and gives it to the player.</summary>
static class BagOpening
{
    const int MostCommonStacks = 3;
    const int MostRareStacks = 2;
    const int FewestCardsInStack = 3;

    /// <param name="bags">Several are opened as one that holds that many times as much.</param>
    /// <param name="counts">Whether the bag and its cards count towards the daily tasks; its coins always do.</param>
    public static OpenedLootBoxData Open(ScriptContext c, BagDesign design, int bags, bool counts)
    {
        // One roll is multiplied, not repeated: three bags whose roll is 5 coins give 15.
        var opened = new OpenedLootBoxData
        {
            coins = bags * Roll(design.Contents.pc),
            gems = bags * Roll(design.Contents.gm),
            lootBoxCardItems =
            [
                .. RollRarities(c.Random, design)
                    .SelectMany(share => Stacks(c, design, share.Rarity, share.Cards * bags)),
            ],
        };
        c.Credit(VirtualCurrency.PC, opened.coins);
        c.Credit(VirtualCurrency.GM, opened.gems);
        if (counts)
            TaskBooks.Count(c, DailyTaskKind.OpenBags, 1);
        foreach (var stack in opened.lootBoxCardItems)
            stack.cashback = Trade.GrantClub(c, c.Economy.Item(stack.itemId), stack.amount, counts).Cashback;
        return opened;

        int Roll(int[] range) => c.Random.Next(range[0], range[1] + 1);
    }

    static IEnumerable<(CardRarity Rarity, int Cards)> RollRarities(Random random, BagDesign design)
    {
        // The random part rounds a fractional share up as often as its fraction says: 2.25 cards
        // become 3 in a quarter of rolls, otherwise 2. ToList keeps the sum below and the result
        // on the same rolls.
        var better = design
            .Shares.Select(share => (share.Rarity, Cards: (int)(share.Cards + random.NextDouble())))
            .ToList();
        int commons = design.Contents.maxCards - better.Sum(share => share.Cards);
        return better.Prepend((Rarity: CardRarity.common, Cards: commons)).Where(share => share.Cards > 0);
    }

    /// <summary>Splits the cards of one rarity unevenly among different clubs.</summary>
    static IEnumerable<LootboxCardItem> Stacks(ScriptContext c, BagDesign design, CardRarity rarity, int cards)
    {
        string[] clubs = [.. c.Economy.ClubsAt(design.Tour, rarity).Select(club => club.Id)];
        c.Random.Shuffle(clubs);
        // At least one stack is dealt, so the club put first is sure to get cards.
        if (design.SureClub != null && rarity == CardRarity.common)
            clubs = [design.SureClub, .. clubs.Where(id => id != design.SureClub)];

        int most = rarity switch
        {
            CardRarity.common => MostCommonStacks,
            CardRarity.rare => MostRareStacks,
            _ => 1,
        };
        int stacks = Math.Clamp(cards / FewestCardsInStack, 1, Math.Min(most, clubs.Length));
        for (int stack = 0; stack < stacks; stack++)
        {
            // Each stack but the last takes between one and one and a half even shares of what is
            // left; the last takes the rest, so no card is lost. With 30 cards in 3 stacks, 10 to
            // 15 come first; after 14, the next takes 8 to 12 of the remaining 16.
            int even = cards / (stacks - stack);
            int amount = stack == stacks - 1 ? cards : even + c.Random.Next(even / 2 + 1);
            cards -= amount;
            yield return new()
            {
                itemId = clubs[stack],
                rarity = (int)rarity,
                amount = amount,
            };
        }
    }
}
