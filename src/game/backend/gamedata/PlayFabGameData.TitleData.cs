/*
 * Loads the title data, the localized texts and the calendar offers. TitleRecords ties a key to
 * its field, to the tour from which it is needed and to the way to parse it, so
 * GetTitleInternalData can treat the records alike. It fills what it can from saved files and asks
 * the server for the rest in one call; each record answered is parsed into memory and then saved
 * under its key. The calendar offers are fetched apart, with one file per calendar.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The title data: from memory, else from a cache file, else from the backend.</summary>
public static partial class PlayFabGameData
{
    /// <summary>The member names are the backend's keys.</summary>
    public enum TitleDataKey
    {
        LOOT_BOX_DATA,
        LEVELS,
        LEVEL_ROTATION,
        GAME_DATA,
        TROPHY_ROAD_DATA,
        WEEKLY_LEADERBOARD,
        CUSTOM_ITEM_STORE,
        LOCALIZED_TEXTS,
        MEMBERSHIPS,
    }

    const string titleDataFilePrefix = "pfTitleData_";
    const string calendarOfferDataFilePrefix = "calendarOfferData_";
    const string CalendarOffersKey = "CALENDAR_OFFERS";
    const string TextsKey = nameof(TitleDataKey.LOCALIZED_TEXTS);

    /// <summary>
    /// The localized texts have no record, since LocalizationManager takes them. Without fromTour a
    /// record is wanted from the start: five at tour 0, all eight from tour 1.
    /// </summary>
    static readonly TitleRecord[] TitleRecords =
    [
        TitleRecord.Of(TitleDataKey.LOOT_BOX_DATA, () => lootboxGameData, data => lootboxGameData = data),
        TitleRecord.Of(TitleDataKey.LEVELS, () => levelData, data => levelData = data),
        TitleRecord.Of(TitleDataKey.LEVEL_ROTATION, () => levelRotationData, data => levelRotationData = data),
        TitleRecord.Of(TitleDataKey.GAME_DATA, () => gameData, data => gameData = data),
        TitleRecord.Of(TitleDataKey.TROPHY_ROAD_DATA, () => trophyRoadData, data => trophyRoadData = data),
        TitleRecord.Of(
            TitleDataKey.WEEKLY_LEADERBOARD,
            () => weeklyLeaderboardRewards,
            data => weeklyLeaderboardRewards = data,
            fromTour: 1
        ),
        TitleRecord.Of(
            TitleDataKey.CUSTOM_ITEM_STORE,
            () => customItemStore,
            data => customItemStore = data,
            fromTour: 1
        ),
        TitleRecord.Of(TitleDataKey.MEMBERSHIPS, () => memberships, data => memberships = data, fromTour: 1),
    ];

    public static string GetTitleDataFileName(string key) => titleDataFilePrefix + key;

    public static void GetTitleInternalData(int tour, Action? callback)
    {
        // The test also does the loading: a record that TryLoadFile fills is no longer missing. It
        // comes last, so no file is read for data already held or not yet needed, and FindAll runs
        // it once per record.
        var missing = Array.FindAll(TitleRecords, record =>
            Math.Max(0, tour) >= record.FromTour
            && !record.IsHeld()
            && !TryLoadFile(GetTitleDataFileName(record.Key), record.Fill)
        );
        List<string> keys = [.. missing.Select(record => record.Key)];
        if (!LocalizationManager.I.IsRemoteJSONExists())
            keys.Insert(0, TextsKey);
        if (AnswerFromMemory(keys.Count == 0, callback, "Fetching title internal data"))
            return;
        FetchTitleData(keys, values =>
        {
            if (TextOf(values[TextsKey]) is { } texts)
                LocalizationManager.I.OnRemoteJSONFileLoaded(texts);
            // A key left out of the answer gives null and is passed over. Its record stays unheld,
            // so the next call asks for it again.
            foreach (var record in missing)
                if (TextOf(values[record.Key]) is { } text)
                    FillAndSave(GetTitleDataFileName(record.Key), text, record.Fill);
            Done("Title internal data fetched", callback);
        });
    }

    public static void GetCalendarOfferData(int calendarId, Action? callback)
    {
        if (AnswerFromMemory(GetCalendarOffer(calendarId) is not null, callback, "Loading calendar offers data"))
            return;
        // The answer is the whole list of offers, but the file carries the id asked for: a new
        // calendar finds no file and so fetches the list afresh.
        var file = calendarOfferDataFilePrefix + calendarId;
        if (TryLoadFile(file, Fill))
        {
            Done("Calendar offers data loaded", callback);
            return;
        }
        Log.PlayFab("Fetching calendar offers data");
        FetchTitleData([CalendarOffersKey], values =>
        {
            if (TextOf(values[CalendarOffersKey]) is not { } text)
            {
                ErrorHandler.ShowMissingData();
                return;
            }
            FillAndSave(file, text, Fill);
            Done("Calendar offers data fetched", callback);
        });

        static void Fill(string text) => calendarOffers = Json.Read<CalendarOffer[]>(text);
    }

    static void FetchTitleData(List<string> keys, Action<JsonObject> onValues) =>
        Fetch(ScriptNames.GetTitleInternalData, new KeysRequest(keys), onValues);

    /// <summary>
    /// A value may be text that holds JSON or JSON itself: a string node with the text [1] gives
    /// [1] without quotes, and an array node [1] gives the same, so both can be parsed alike.
    /// </summary>
    static string? TextOf(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value?.ToJsonString();

    sealed record TitleRecord(string Key, int FromTour, Func<bool> IsHeld, Action<string> Fill)
    {
        /// <summary>
        /// T stays inside the two delegates, so that records of different types fit in one array.
        /// It must be a class, because null is what means not held.
        /// </summary>
        public static TitleRecord Of<T>(TitleDataKey key, Func<T?> get, Action<T> set, int fromTour = 0)
            where T : class => new(key.ToString(), fromTour, () => get() is not null, text => set(Json.Read<T>(text)));
    }
}
