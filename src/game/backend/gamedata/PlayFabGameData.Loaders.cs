/*
 * Answers requests for the catalog, the season, a tournament and the stores from the nearest place
 * that has them. The first three are looked for in memory, then in a saved file, then at the
 * backend; the stores skip memory. TryLoadFile and FillAndSave are shared with the title data.
 * Whatever the source, the parsed data are in place before the callback runs. When a fetch fails
 * the callback does not run, except for a section of the store page, which is answered with null.
 */
using System.Text.Json;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The catalog, the season, the tournament and the stores, each with its cache file.</summary>
public static partial class PlayFabGameData
{
    const string stroreDataFilePrefix = "pfStoreData_";
    const string gameCatalogFileName = "gameCatalogData";
    const string tournamentDataFilePrefix = "tournamentData_";

    public static void GetCatalog(Action? callback)
    {
        // An empty catalog counts as not held and is looked for again.
        if (AnswerFromMemory(catalogItems.Count > 0, callback, "Loading catalog items..."))
            return;
        if (TryLoadFile(gameCatalogFileName, text => SetCatalog(Json.Read<List<CatalogItem>>(text))))
        {
            Done("Catalog items loaded", callback);
            return;
        }
        Online.Backend.GetCatalog(
            GameGlobals.PF_CATALOG_VERSION,
            items =>
            {
                SetCatalog(items);
                LocalDataManager.SaveFile(gameCatalogFileName, Json.Write(items));
                Done("Catalog items fetched", callback);
            },
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    /// <summary>A new season is loaded even without a reload: the last one's road would stand in for it.</summary>
    public static void GetSeasonData(Action? callback, bool reload = false)
    {
        // The pass decides which season is wanted: with season 3 in memory and 4 on the pass, the
        // file of season 4 is tried next. A reload passes over memory only, so a saved file still
        // answers before the server does.
        if (
            AnswerFromMemory(
                pinRoad is not null && !reload && season.id == PlayFabPlayerData.VIPPass.seasonId,
                callback,
                "Loading season data..."
            )
        )
            return;
        var file = GetTitleDataFileName($"PIN_ROAD_SEASON_{PlayFabPlayerData.VIPPass.seasonId}");
        var words = new LoadWords(
            "Season data loaded",
            "Season data not saved here, fetching it",
            "Season data fetched"
        );
        LoadOrFetch(file, words, ScriptNames.GetInitialSeasonData, null, callback, text =>
        {
            // Parsed before either is assigned, so a text that cannot be read leaves the old road
            // and season as a pair.
            var data = Json.Read<InitialSeasonData>(text);
            (pinRoad, season) = (data.pinroad, data.season);
        });
    }

    /// <summary>Another tour's tournament replaces the one in memory, which would show the wrong holes.</summary>
    public static void GetTournamentData(int tourId, Action? callback)
    {
        // Memory holds one tournament but each tour has its own file, so going from tour 2 to 3
        // and back reads tournamentData_2 and does not ask the server.
        if (AnswerFromMemory(tournamentData?.tourId == tourId, callback, $"Loading tournament_{tourId} data"))
            return;
        LoadOrFetch(
            tournamentDataFilePrefix + tourId,
            new(
                $"Tournament_{tourId} data loaded",
                $"Tournament_{tourId} data not saved here. Fetching tournament data",
                "Tournament data fetched"
            ),
            ScriptNames.GetTournamentGameData,
            new TourRequest(tourId),
            callback,
            text => tournamentData = Json.Read<Tournament>(text)
        );
    }

    public static void GetStore(string? storeName, Action<StoreListing?> callback, Action? onError = null) =>
        LoadStore(
            storeName,
            StoreWord,
            listing => Callbacks.Run(callback, listing),
            error =>
            {
                PlayFabBridge.PlayFabExecuteErrorCallback(error);
                Callbacks.Run(onError);
            }
        );

    /// <summary>A section that cannot be fetched is answered with null and no error window: the page does without it.</summary>
    public static void GetStore(ClientStore userStore, Action<CombinedStore?> callback) =>
        LoadStore(
            userStore.storeID,
            StoreWord,
            listing =>
                Callbacks.Run(
                    callback,
                    listing is null ? null : new CombinedStore(listing, userStore, OrderOf(listing))
                ),
            error =>
            {
                Log.PlayFab(error.Message);
                Callbacks.Run(callback, null);
            }
        );

    /// <summary>
    /// Null answers an offer without a store name. A failed fetch shows its error and does not call
    /// back.
    /// </summary>
    public static void GetSpecialOfferStore(SpecialOffer offer, Action<SpecialOfferCombinedInfo?> callback) =>
        LoadStore(
            offer.storeName,
            "special offer store",
            listing => Callbacks.Run(callback, listing is null ? null : new SpecialOfferCombinedInfo(listing, offer)),
            PlayFabBridge.PlayFabExecuteErrorCallback
        );

    /// <summary>
    /// A listing whose metadata gives no order gets position 0.
    /// </summary>
    static int OrderOf(StoreListing listing) =>
        Json.ReadOrDefault<StoreCustomData>(listing.MarketingData?.Metadata)?.order ?? 0;

    static void SetCatalog(List<CatalogItem> items)
    {
        // The loot boxes are picked from the same list, so both are replaced together; the class
        // must be exactly LOOTBOX.
        catalogItems = items;
        lootBoxesInCatalog = items.FindAll(item => item.ItemClass == nameof(GameGlobals.ItemClass.LOOTBOX));
    }

    const string StoreWord = "store";

    /// <summary>Loads a store saved here, or fetches it. Its lines name it by its kind: a store or a special offer store.</summary>
    static void LoadStore(string? name, string kind, Action<StoreListing?> onListing, Action<BackendError> onError)
    {
        // A missing name is no error: the caller gets null at once, and nothing is logged or
        // fetched.
        if (string.IsNullOrEmpty(name))
        {
            onListing(null);
            return;
        }
        var named = $"{char.ToUpperInvariant(kind[0])}{kind[1..]} {name}";
        Log.PlayFab($"Loading {kind} {name}");
        var file = stroreDataFilePrefix + name;
        // Carries the parsed listing out of the fill. No field keeps it, so each call reads the
        // file again.
        StoreListing? saved = null;
        if (TryLoadFile(file, text => saved = Json.Read<StoreListing>(text)))
        {
            Log.PlayFab($"{named} loaded");
            onListing(saved);
            return;
        }
        Log.PlayFab($"Fetching {kind} {name}...");
        Online.Backend.GetStore(
            name,
            GameGlobals.PF_CATALOG_VERSION,
            listing =>
            {
                Log.PlayFab($"{named} fetched");
                LocalDataManager.SaveFile(file, Json.Write(listing));
                onListing(listing);
            },
            onError
        );
    }

    static void LoadOrFetch(
        string file,
        LoadWords words,
        string script,
        object? parameter,
        Action? callback,
        Action<string> fill
    )
    {
        if (TryLoadFile(file, fill))
        {
            Done(words.Loaded, callback);
            return;
        }
        Log.PlayFab(words.Fetching);
        // Taken as a raw element, so that the text which fill parses is also the text saved, and
        // the same fill can read it back later. Fetch has no error callback: a failure is shown,
        // and the callback does not run.
        Fetch<JsonElement>(script, parameter, result =>
        {
            FillAndSave(file, result.GetRawText(), fill);
            Done(words.Fetched, callback);
        });
    }

    /// <summary>The log lines of a load: from the saved file, before asking the server, and from its answer.</summary>
    readonly record struct LoadWords(string Loaded, string Fetching, string Fetched);

    /// <summary>
    /// False tells the caller to fetch, because the file is missing or its JSON cannot be read;
    /// other exceptions pass through. A fill has to parse before it assigns, or a bad file would
    /// leave the data half replaced.
    /// </summary>
    static bool TryLoadFile(string file, Action<string> fill)
    {
        if (!LocalDataManager.IsFileExists(file))
            return false;
        try
        {
            fill(LocalDataManager.LoadFile(file));
            return true;
        }
        catch (JsonException)
        {
            Log.PlayFab($"Loading {file} failed, fetching it from the backend");
            return false;
        }
    }

    static void FillAndSave(string file, string text, Action<string> fill)
    {
        // Filled first: a text that does not parse throws here and is not saved.
        fill(text);
        LocalDataManager.SaveFile(file, text);
    }
}
