/*
 * Sets up a new account with its profile, currencies, cards, emotes and clothes. Ensure is the
 * only entry and can be called at any time, as the login and a paid rename do, because a filled
 * tutorialProgress marks the account as done.
 */
namespace Veltrana.Server.Scripts;

/// <summary>What a new account starts with.</summary>
public static class Registration
{
    /// <summary>How many emotes, and how many texts, a player takes into a match.</summary>
    public const int EmoteSlots = 4;

    /// <summary>
    /// Must stay above 0: an empty array would make Ensure give the starting goods on every call.
    /// </summary>
    const int TutorialTracks = 6;
    const int RateUsEntries = 3;

    /// <summary>Does nothing to an account that has been set up.</summary>
    public static void Ensure(ScriptContext c)
    {
        var profile = c.Player.Profile;
        if (profile.tutorialProgress.Length > 0)
            return;
        profile.tutorialProgress = new int[TutorialTracks];
        profile.rateUsState = new int[RateUsEntries];
        profile.displayNameChange = new() { freeChanges = 1, canChange = true };
        foreach (var statistic in new[] { Statistic.Trophies, Statistic.MaxTour, Statistic.GamesPlayed })
            c.Player[statistic] += 0;
        c.Credit(VirtualCurrency.PC, c.Economy.Rules.StartingCoins);
        c.Credit(VirtualCurrency.GM, c.Economy.Rules.StartingGems);
        GiveCards(c);
        GiveEmotes(c);
        GiveClothes(c);
    }

    static void GiveCards(ScriptContext c)
    {
        var clubs = c.Economy.ClubsAt(tour: 0, CardRarity.common).Select(club => club.Id);
        foreach (string id in clubs.Concat([GameGlobals.BASIC_BALL_ID, GameGlobals.BASIC_TEE_ID]))
        {
            // Each starting card is both granted and equipped.
            c.Grant(id);
            c.Player.EquippedCards.Add(new(id, c.Economy.Item(id).Class()));
        }
    }

    static void GiveEmotes(ScriptContext c)
    {
        string[] emotes = c.Economy.Rules.StartingEmotes;
        string[] texts = [.. c.Economy.ItemsOf(ItemClass.TEXT).Select(text => text.ItemId)];
        foreach (string id in emotes.Concat(texts))
            c.Grant(id);
        // All the emotes and texts are granted but only the first four of each are equipped. The
        // slices throw if either list has fewer than four.
        c.Player.SetData(
            PlayerDataKeys.EquippedEmotes,
            new EquippedEmotes { emotes = emotes[..EmoteSlots], texts = texts[..EmoteSlots] }
        );
    }

    static void GiveClothes(ScriptContext c)
    {
        foreach (var item in c.Economy.BaseClothes)
            c.Player.GrantItem(item);
        var outfits = c.Player.Outfits;
        outfits.setUnlocksInTour = [.. c.Economy.Rules.OutfitSlotTours];
        // The array must exist before OpenSet, which writes entry 0. New entries are 0, which
        // means locked, and the first set opens without a tour check.
        outfits.setUnlocked = new int[outfits.setUnlocksInTour.Length];
        OutfitScripts.OpenSet(c, setId: 0);
    }
}
