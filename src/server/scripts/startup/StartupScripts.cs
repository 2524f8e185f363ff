/*
 * Answers the calls made around login and the menu: account setup, stored records, title data, the
 * season and the pass. GetUserData asks UserRecord for each key, while GetTitleData looks its keys
 * up through Answer. Both leave out keys for which nothing is found. Some of these reads also
 * change the player, as noted below.
 */
namespace Veltrana.Server.Scripts;

/// <summary>What the game asks for each time that it loads the menu.</summary>
static class StartupScripts
{
    // A game that closed between creating its account and registering it comes back with a plain login.
    [Script(ScriptNames.OnLogin), Script(ScriptNames.OnRegister)]
    static Task Login(ScriptContext c)
    {
        Registration.Ensure(c);
        return Matches.NoteLogin(c);
    }

    [Script(ScriptNames.GetUserInternalData)]
    static async Task<Dictionary<string, StoredValue>> GetUserData(ScriptContext c, KeysRequest request)
    {
        Dictionary<string, StoredValue> found = [];
        // The game state is included even when no keys are sent, and Distinct drops it if the
        // client names it too.
        foreach (string key in Distinct([PlayerDataKeys.GameState, .. request.keys ?? []]))
            if (await UserRecord(c, key) is { } record)
                found[key] = new StoredValue(Json.Write(record));
        return found;
    }

    [Script(ScriptNames.GetTitleInternalData)]
    static Dictionary<string, string> GetTitleData(ScriptContext c, KeysRequest request) =>
        Answer(request.keys ?? [], c.Economy.FindTitleData);

    /// <summary>
    /// Not a pure read: PinRoad starts a new road when the season has changed, and Redeem can use
    /// up a paid sale to activate the pass.
    /// </summary>
    [Script(ScriptNames.GetInitialUserData)]
    static InitialUserData GetInitialData(ScriptContext c) =>
        new()
        {
            pinroad = Seasons.PinRoad(c),
            lootboxes = BagSlots.Of(c),
            vipPass = PassScripts.Redeem(c),
        };

    [Script(ScriptNames.GetInitialSeasonData)]
    static InitialSeasonData GetSeason(ScriptContext c) => Seasons.Current(c);

    /// <summary>
    /// Fetching the weekly leaderboard moves it on to the next finished week when no result is
    /// waiting to be claimed. An unknown key gives null and so is left out of the reply.
    /// </summary>
    static async Task<object?> UserRecord(ScriptContext c, string key) =>
        key switch
        {
            PlayerDataKeys.GameState => Matches.GameOf(c),
            PlayerDataKeys.Profile => c.Player.Profile,
            PlayerDataKeys.TrophyRoadRewards => c.Player.TrophyRoadRewards,
            PlayerDataKeys.WeeklyLeaderboard => await WeeklyLeague.Result(c),
            PlayerDataKeys.PlayerGift => c.Player.FindData<PlayerGiftData>(key),
            _ => null,
        };

    /// <summary>
    /// OfType also drops null entries, which a dictionary would not accept as keys.
    /// </summary>
    static IEnumerable<string> Distinct(List<string> keys) => keys.OfType<string>().Distinct();

    static Dictionary<string, T> Answer<T>(List<string> keys, Func<string, T?> find)
        where T : class
    {
        Dictionary<string, T> found = [];
        foreach (string key in Distinct(keys))
            if (find(key) is { } value)
                found[key] = value;
        return found;
    }
}
