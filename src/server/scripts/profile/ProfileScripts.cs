/*
 * Reads and writes the caller's own profile, and shows parts of other players' data. The setters
 * check a request against the stored profile and then change it in place. The rename check only
 * reports whether a rename would be affordable and fit the limits, with the price rule that the
 * payment itself uses. The lookups of other players go through Find, which turns an unknown id
 * into a script error.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The player's own profile, and what others may see of it.</summary>
static class ProfileScripts
{
    /// <summary>
    /// Counted in characters, and an address of exactly this length is still accepted.
    /// </summary>
    const int LongestAddress = 2048;

    [Script(ScriptNames.SetTutorialProgress)]
    static void SetTutorialProgress(ScriptContext c, TutorialProgressRequest request)
    {
        int[] progress = c.Player.Profile.tutorialProgress;
        // The array's own length sets the range: Registration makes six entries, so ids 0 to 5 are
        // valid afterwards, while an empty array refuses every id.
        Require(
            request.progressID >= 0 && request.progressID < progress.Length && request.value >= 0,
            ScriptError.DataError
        );
        progress[request.progressID] = request.value;
    }

    /// <summary>Charges nothing. Whether the name is free and decent is for the rename to say, which tells why not.</summary>
    [Script(ScriptNames.DisplayNameChangeCheck)]
    static PlayerProfile CheckNameChange(ScriptContext c, DisplayNameRequest request)
    {
        var price = DisplayNames.PriceOfChange(c);
        // With a free change left the price is 0, so a balance of 0 is enough. The answer is
        // stored in the profile, but PayForChange does not read it and checks the name and charges
        // again.
        c.Player.Profile.displayNameChange.canChange =
            DisplayNames.FitsLimits(c, request.username) && c.Player.Balance(price.Currency) >= price.Amount;
        return c.Player.Profile;
    }

    [Script(ScriptNames.UpdateAvatarImgPlatform)]
    static void SetAvatarPlatform(ScriptContext c, AvatarPlatformRequest request)
    {
        // An enum can hold a number that has no named member, so a value read from a request must
        // be tested.
        Require(Enum.IsDefined(request.platform), ScriptError.DataError);
        c.Player.Profile.avatarImg.platform = request.platform;
    }

    [Script(ScriptNames.UpdateAvatarPicURL)]
    static void SetAvatarPicture(ScriptContext c, AvatarPictureRequest request)
    {
        // A missing address becomes an empty one, which overwrites the stored picture below.
        string address = request.URL ?? "";
        Require(address.Length <= LongestAddress, ScriptError.DataError);
        var avatar = c.Player.Profile.avatarImg;
        // For other platforms the address is checked for length but not stored.
        if (request.platform == AvatarImgPlatform.Facebook)
            avatar.facebookImgURL = address;
        else if (request.platform == AvatarImgPlatform.Google)
            avatar.googleImgURL = address;
        // Independent of the branches above: a request can store a Facebook picture and still
        // switch the avatar to the game's own.
        if (request.setGame)
            avatar.platform = AvatarImgPlatform.Game;
    }

    [Script(ScriptNames.SetRateUsState)]
    static void SetRateUsState(ScriptContext c, RateUsRequest request)
    {
        // A missing array has a null length, which equals no number, so it is refused too.
        Require(request.rateUsState?.Length == c.Player.Profile.rateUsState.Length, ScriptError.DataError);
        c.Player.Profile.rateUsState = request.rateUsState;
    }

    /// <summary>Notes which account a recovery left behind, for support to find.</summary>
    [Script(ScriptNames.SavePlayerAccount)]
    static async Task SaveLostAccount(ScriptContext c, SaveAccountRequest request)
    {
        string[] ids = [request.masterPFId, request.lostPFId];
        // The caller must be one of the two accounts, so nobody can record a pair of strangers.
        Require(ids.Contains(c.Player.Id), ScriptError.WrongPlayFabId);
        foreach (string id in ids)
            Require(await c.FindProfile(id) != null, ScriptError.WrongPlayFabId);
        // Keyed by the lost account, so a later call for the same one replaces its master.
        c.Player.Data<Dictionary<string, string>>("LOST_ACCOUNTS")[request.lostPFId] = request.masterPFId;
    }

    [Script(ScriptNames.GetPlayerGameInfo)]
    static async Task<PlayerGameInfo> GetGameInfo(ScriptContext c, PlayerGameInfoRequest request)
    {
        var player = await Find(c, request.playfabId);
        // An account for which no set was opened has no active outfit, and is answered like an
        // unknown player.
        var outfit = player.Outfits.sets.Find(set => set.id == player.Outfits.activeSetId);
        Require(outfit != null, ScriptError.WrongPlayFabId);
        return new()
        {
            trophies = player[Statistic.Trophies],
            customItems = new() { sex = outfit.sex, items = OutfitRules.Worn(outfit) },
            equippedCards =
            [
                .. player.EquippedCards.Select(card => new EquippedCardClient
                {
                    equippedCard = card,
                    customData = player.FindItem(card.id)?.CustomData,
                }),
            ],
            vipPass = Seasons.PassOf(player, c.Now),
        };
    }

    [Script(ScriptNames.GetPlayerProfileById)]
    static async Task<PlayerStatsAndMedals> GetProfile(ScriptContext c, PlayerProfileRequest request)
    {
        var player = await Find(c, request.id);
        return new() { statistics = [.. player.Statistics], medals = player.Profile.medals };
    }

    /// <summary>
    /// The result is another player than c.Player, so callers must read from it and not from the
    /// context.
    /// </summary>
    static async Task<Player> Find(ScriptContext c, string id) =>
        await c.FindPlayer(id) ?? throw new ScriptException(ScriptError.WrongPlayFabId);
}
