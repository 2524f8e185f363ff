/*
 * Wraps the server's player requests in typed methods: each packs its arguments into one request
 * value and passes it to Call with the address from BackendApi and the callbacks. Where there is
 * nothing to send, the value is default. The session has to be opened first, by the sign-in
 * methods of this class. The internal methods at the end serve purchases and adverts, and there
 * the answer to one request feeds the next.
 */
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Services;

/// <summary>What a signed-in player reads and changes.</summary>
public sealed partial class BackendClient
{
    /// <summary>A script's own failure is no error of the service: it is in the result's logs.</summary>
    public void RunScript(
        string name,
        object? parameter,
        Action<ScriptResult>? onReply,
        Action<BackendError>? onError,
        RevisionSelection selection = RevisionSelection.Live,
        int revision = 0,
        string? callKey = null
    ) =>
        Call(
            BackendApi.RunScript,
            new ScriptRequest(name, parameter == null ? null : Json.Write(parameter), selection, revision, callKey),
            onReply,
            onError
        );

    /// <summary>
    /// The request names no player, so the answer depends on the session alone. GetProfile names
    /// one, and so can ask about somebody else.
    /// </summary>
    public void GetAccount(Action<AccountRecord> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetAccount, default, onSuccess, onError);

    public void GetProfile(string playerId, Action<PublicProfile> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetProfile, playerId, onSuccess, onError);

    /// <summary>Answers with the name as it was stored.</summary>
    public void SetDisplayName(string name, Action<string>? onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.SetDisplayName, name, onSuccess, onError);

    /// <summary>
    /// Unlike SetDisplayName, this answers with no stored value, so the caller learns only that the
    /// request succeeded.
    /// </summary>
    public void SetAvatarUrl(string url, Action? onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.SetAvatarUrl, url, onSuccess, onError);

    public void SetLanguage(string language, Action? onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.SetLanguage, language, onSuccess, onError);

    public void GetStatistics(Action<List<PlayerStatistic>> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetStatistics, default, onSuccess, onError);

    public void GetInventory(Action<List<ItemInstance>> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetInventory, default, onSuccess, onError);

    public void GetCurrencies(Action<Dictionary<string, int>> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetCurrencies, default, onSuccess, onError);

    /// <summary>JSON texts by key. Keys that are absent or not readable are left out.</summary>
    public void GetReadOnlyData(
        IEnumerable<string> keys,
        Action<Dictionary<string, string>> onSuccess,
        Action<BackendError>? onError
    ) => Call(BackendApi.GetReadOnlyData, [.. keys], onSuccess, onError);

    public void GetCatalog(string version, Action<List<CatalogItem>> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetCatalog, version, onSuccess, onError);

    /// <summary>
    /// The listing depends on both the store and the catalogue version, so pass the version given
    /// to GetCatalog if the two are to match.
    /// </summary>
    public void GetStore(
        string storeId,
        string catalogVersion,
        Action<StoreListing> onSuccess,
        Action<BackendError>? onError
    ) => Call(BackendApi.GetStore, new StoreRequest(storeId, catalogVersion), onSuccess, onError);

    /// <summary>
    /// The start is sent even when it is 0, which differs from the null that
    /// GetLeaderboardAroundPlayer sends. Leaving out the version sends null for it.
    /// </summary>
    public void GetLeaderboard(
        string statistic,
        int start,
        int count,
        Action<LeaderboardPage> onSuccess,
        Action<BackendError>? onError,
        int? version = null
    ) => Call(BackendApi.GetLeaderboard, new BoardRequest(statistic, start, count, version), onSuccess, onError);

    /// <summary>
    /// Uses the same address as GetLeaderboard. The null start is what asks for the page around the
    /// player, so it must not be replaced by 0, which is a place on the board.
    /// </summary>
    public void GetLeaderboardAroundPlayer(
        string statistic,
        int count,
        Action<LeaderboardPage> onSuccess,
        Action<BackendError>? onError
    ) => Call(BackendApi.GetLeaderboard, new BoardRequest(statistic, null, count), onSuccess, onError);

    public void GetFriends(Action<List<FriendInfo>> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetFriends, default, onSuccess, onError);

    /// <summary>
    /// The body is written as JSON during the call, so later changes to the object do not reach the
    /// event. A null body goes through Json.Write as well, whereas RunScript sends a null parameter
    /// as null.
    /// </summary>
    public void WriteEvent(string name, object? body, Action? onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.WriteEvent, new EventRequest(name, Json.Write(body)), onSuccess, onError);

    public void RegisterPush(string token, Action? onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.RegisterPush, token, onSuccess, onError);

    public void GetRoomToken(Action<string> onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.GetRoomToken, default, onSuccess, onError);

    /// <summary>
    /// There is no error callback to pass on, so a caller is not told of a failure here and must
    /// not count on onSuccess being called.
    /// </summary>
    internal void GetProducts(Action<List<Product>> onSuccess) =>
        Call(BackendApi.GetProducts, default, onSuccess, null);

    /// <summary>
    /// The receipt it answers with is of the type that RecordSale takes, so a purchase runs through
    /// this method first and that one second.
    /// </summary>
    internal void BuyInStandInStore(string productId, Action<StoreReceipt> onSuccess, Action<BackendError> onError) =>
        Call(BackendApi.BuyInStandInStore, productId, onSuccess, onError);

    internal void RecordSale(StoreReceipt receipt, Action onSuccess, Action<BackendError> onError) =>
        Call(BackendApi.RecordSale, receipt, onSuccess, onError);

    /// <summary>
    /// Comes before FinishAdvert: the text it answers with is the id of the view, to be kept until
    /// the advert ends.
    /// </summary>
    internal void StartAdvert(Action<string> onSuccess, Action<BackendError> onError) =>
        Call(BackendApi.StartAdvert, default, onSuccess, onError);

    /// <summary>
    /// Needs the id from StartAdvert and exchanges it for the proof that the advert was watched.
    /// </summary>
    internal void FinishAdvert(string viewId, Action<AdvertProof> onSuccess, Action<BackendError> onError) =>
        Call(BackendApi.FinishAdvert, viewId, onSuccess, onError);
}
