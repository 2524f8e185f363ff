using System.Reflection;

namespace Veltrana.Contracts;

/// <summary>Every operation of the backend, with the requests that they take.</summary>
public static class BackendApi
{
    public static readonly BackendOperation<LoginRequest, LoginResult> Login = new(nameof(Login));
    public static readonly BackendOperation<Credentials, LoginResult> Register = new(nameof(Register));
    public static readonly BackendOperation<Credentials, Nothing> AddCredentials = new(nameof(AddCredentials));
    public static readonly BackendOperation<string, Nothing> RequestRecovery = new(nameof(RequestRecovery));
    public static readonly BackendOperation<SocialRequest, SocialSession> SocialSignIn = new(nameof(SocialSignIn));
    public static readonly BackendOperation<LinkRequest, Nothing> Link = new(nameof(Link));
    public static readonly BackendOperation<SocialProvider, Nothing> Unlink = new(nameof(Unlink));
    public static readonly BackendOperation<LookupRequest, List<string>> FindLinked = new(nameof(FindLinked));
    public static readonly BackendOperation<Nothing, AccountRecord> GetAccount = new(nameof(GetAccount));
    public static readonly BackendOperation<string, PublicProfile> GetProfile = new(nameof(GetProfile));
    public static readonly BackendOperation<string, string> SetDisplayName = new(nameof(SetDisplayName));
    public static readonly BackendOperation<string, Nothing> SetAvatarUrl = new(nameof(SetAvatarUrl));
    public static readonly BackendOperation<string, Nothing> SetLanguage = new(nameof(SetLanguage));
    public static readonly BackendOperation<Nothing, List<PlayerStatistic>> GetStatistics = new(nameof(GetStatistics));
    public static readonly BackendOperation<Nothing, List<ItemInstance>> GetInventory = new(nameof(GetInventory));
    public static readonly BackendOperation<Nothing, Dictionary<string, int>> GetCurrencies = new(
        nameof(GetCurrencies)
    );
    public static readonly BackendOperation<string[], Dictionary<string, string>> GetReadOnlyData = new(
        nameof(GetReadOnlyData)
    );
    public static readonly BackendOperation<string, List<CatalogItem>> GetCatalog = new(nameof(GetCatalog));
    public static readonly BackendOperation<StoreRequest, StoreListing> GetStore = new(nameof(GetStore));
    public static readonly BackendOperation<BoardRequest, LeaderboardPage> GetLeaderboard = new(nameof(GetLeaderboard));
    public static readonly BackendOperation<Nothing, List<FriendInfo>> GetFriends = new(nameof(GetFriends));
    public static readonly BackendOperation<ScriptRequest, ScriptResult> RunScript = new(nameof(RunScript));
    public static readonly BackendOperation<EventRequest, Nothing> WriteEvent = new(nameof(WriteEvent));
    public static readonly BackendOperation<string, Nothing> RegisterPush = new(nameof(RegisterPush));
    public static readonly BackendOperation<Nothing, string> GetRoomToken = new(nameof(GetRoomToken));
    public static readonly BackendOperation<Nothing, List<Product>> GetProducts = new(nameof(GetProducts));
    public static readonly BackendOperation<StoreReceipt, Nothing> RecordSale = new(nameof(RecordSale));
    public static readonly BackendOperation<Nothing, Nothing> SignOut = new(nameof(SignOut));

    // The stand-ins of the platform store and of the advert service, which a real one would serve from its own host.
    public static readonly BackendOperation<string, StoreReceipt> BuyInStandInStore = new(nameof(BuyInStandInStore));
    public static readonly BackendOperation<Nothing, string> StartAdvert = new(nameof(StartAdvert));
    public static readonly BackendOperation<string, AdvertProof> FinishAdvert = new(nameof(FinishAdvert));

    /// <summary>
    /// Has the serialiser look over every request and reply ahead of their first call, each of which would otherwise
    /// wait for it.
    /// </summary>
    public static void ReadyWire()
    {
        foreach (var field in typeof(BackendApi).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (
                field.FieldType.IsGenericType
                && field.FieldType.GetGenericTypeDefinition() == typeof(BackendOperation<,>)
            )
                foreach (var type in field.FieldType.GetGenericArguments())
                    Wire.Options.GetTypeInfo(type);
    }

    public enum LoginKind
    {
        Device,
        UserName,
        Email,
        Social,
    }

    public readonly record struct Nothing;

    /// <summary>The key is a device id, a user name, an e-mail address or a social token.</summary>
    public sealed record LoginRequest(
        LoginKind Kind,
        string Key,
        bool CreateAccount = false,
        string Password = "",
        SocialProvider Provider = default
    );

    public sealed record Credentials(string UserName, string Email, string Password);

    public sealed record SocialRequest(SocialProvider Provider, string Name, string Password);

    /// <summary>Links a provider's token or, without a provider, a device id.</summary>
    public sealed record LinkRequest(SocialProvider? Provider, string Key, bool Force);

    public sealed record LookupRequest(SocialProvider Provider, string SocialId);

    public sealed record StoreRequest(string StoreId, string CatalogVersion);

    /// <summary>Without a start, the rows around the signed-in player.</summary>
    public sealed record BoardRequest(string Statistic, int? Start, int Count, int? Version = null);

    /// <param name="CallKey">
    /// Names one call of a script that changes something. A call sent again with the same key is answered with the
    /// reply that the first one had, and changes nothing more.
    /// </param>
    public sealed record ScriptRequest(
        string FunctionName,
        string? FunctionParameter,
        RevisionSelection Selection = default,
        int Revision = 0,
        string? CallKey = null
    );

    public sealed record EventRequest(string Name, string Body);
}
