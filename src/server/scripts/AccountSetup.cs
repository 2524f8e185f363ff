namespace Veltrana.Server.Scripts;

/// <summary>Puts an account straight into a state, for tools and tests. No request leads here.</summary>
public static class AccountSetup
{
    const int MainOnboardingDone = 4;

    /// <summary>Ends the first-run onboarding. With <paramref name="guidesToo"/>, no screen's guide speaks either.</summary>
    public static ScriptContext SkipOnboarding(this ScriptContext c, bool guidesToo = true)
    {
        Registration.Ensure(c);
        int[] progress = c.Player.Profile.tutorialProgress;
        if (guidesToo)
        {
            Array.Fill(progress, 1);
            Memberships.RecordOf(c).State.showTutorial = false;
        }
        progress[0] = MainOnboardingDone;
        c.Player[Statistic.GamesPlayed] = Math.Max(1, c.Player[Statistic.GamesPlayed]);
        var slots = BagSlots.Of(c);
        slots.cycleId = Math.Max(1, slots.cycleId);
        return c;
    }

    /// <summary>The first match is won, and its bag waits for the menu's onboarding.</summary>
    public static ScriptContext AfterFirstWin(this ScriptContext c)
    {
        c.SkipOnboarding(guidesToo: false).WithBag(Economy.FirstBag).Player.Profile.tutorialProgress[0] = 1;
        return c;
    }

    /// <summary>Places the player in a tour, by default at its first trophy.</summary>
    public static ScriptContext AtTour(this ScriptContext c, int tour, int? trophies = null)
    {
        Registration.Ensure(c);
        c.Player.Profile.tour = c.Player[Statistic.MaxTour] = tour;
        c.Player[Statistic.Trophies] = c.Player[Statistic.HighestTrophies] = trophies
            ?? c.Economy.TrophyRoad[tour].requiredTrophies[0];
        return c;
    }

    public static ScriptContext WithMoney(this ScriptContext c, int coins, int gems)
    {
        Registration.Ensure(c);
        Hold(c, VirtualCurrency.PC, coins);
        Hold(c, VirtualCurrency.GM, gems);
        return c;
    }

    /// <summary>Puts a balance at an amount, through the trade as every balance moves, and counts no task of it.</summary>
    static void Hold(ScriptContext c, VirtualCurrency currency, int amount)
    {
        c.Charge(new Price(currency, c.Player.Balance(currency)));
        c.Credit(currency, amount, collected: false);
    }

    public static ScriptContext With(this ScriptContext c, string itemId, int quantity = 1)
    {
        Registration.Ensure(c);
        c.Grant(itemId, quantity);
        return c;
    }

    /// <summary>Owns a club at a level, kept within the card's own, with cards to spare towards the next.</summary>
    public static ScriptContext WithClub(
        this ScriptContext c,
        string clubId,
        int level,
        int spareCards = 0,
        bool equipped = false
    )
    {
        var owned = c.With(clubId).Player.FindItem(clubId)!;
        var club = c.Economy.FindClub(clubId)!;
        owned.Level = Math.Clamp(level, club.Card.startLevel, UpgradeRules.MaxLevel(club.Card));
        owned.Count = UpgradeRules.CardsToReach(club.Card, owned.Level) + spareCards;
        if (equipped)
            c.Player.EquippedCards.Single(card => card.itemClass == club.Class).id = clubId;
        return c;
    }

    /// <summary>Puts a bag in the next free slot: locked, or unlocking with this many seconds left.</summary>
    public static ScriptContext WithBag(this ScriptContext c, string bagId, int? secondsLeft = null)
    {
        Registration.Ensure(c);
        var bag = BagSlots.Place(c, c.Economy.BagFor(bagId, c.Player.MaxTour));
        Require(bag != null, ScriptError.LootBoxSlotsAreFull);
        if (secondsLeft is { } left)
            (bag.openingStarted, bag.openingStartedDate) = (true, (int)c.UnixNow - bag.unlockingTime + left);
        return c;
    }

    public static ScriptContext WithPass(this ScriptContext c)
    {
        Seasons.ActivatePass(c);
        return c;
    }

    public static ScriptContext WithPins(this ScriptContext c, int pins)
    {
        var road = Seasons.PinRoad(c);
        int tiers = Seasons.Current(c).pinroad.pinRoadSeason.BasicRewards.Length;
        road.pins = Math.Min(pins, tiers * MatchSettlement.PinsInTier);
        road.tier = road.pins / MatchSettlement.PinsInTier;
        road.completed = road.canExchange = road.tier == tiers;
        return c;
    }
}
