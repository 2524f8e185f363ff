using System.Diagnostics;
using Orleans;
using Orleans.Runtime;

namespace Veltrana.Server.Rooms;

/// <summary>
/// The waiting rooms of one lobby. Searchers are served one at a time, so two who look at the same moment never both
/// miss each other: the later one is seated in the earlier one's room.
/// </summary>
sealed class LobbyGrain(RoomClock clock) : Grain, ILobbyGrain
{
    /// <summary>
    /// A room that stops telling its lobby about itself is taken for gone. This is counted in the time of the room
    /// engine, which the rooms' sweeps keep, not on the rooms' clock: a room's word and its lobby's patience agree
    /// however far that clock jumps.
    /// </summary>
    internal static readonly TimeSpan ListingLife = TimeSpan.FromSeconds(5);

    /// <summary>How long a searcher's last filter still says what room he would take.</summary>
    static readonly TimeSpan SearchMemory = TimeSpan.FromSeconds(30);

    readonly OrderedDictionary<string, (RoomListing Listing, long Heard)> rooms = [];
    readonly Dictionary<string, (LobbyFilter Filter, RoomRules Wanted, DateTimeOffset Asked)> searches = [];

    /// <summary>The room that has waited longest fills first.</summary>
    public Task<string?> Find(string userId, RoomRules wanted, string filter)
    {
        var parsed = LobbyFilter.Parse(filter);
        if (parsed == null)
            return Task.FromResult<string?>(null);
        searches[userId] = (parsed, wanted, clock.Time.GetUtcNow());
        return Task.FromResult(Hold(userId, parsed, wanted));
    }

    public Task<string?> Create(string userId, string name, RoomRules rules)
    {
        var now = clock.Time.GetUtcNow();
        if (
            rules is { IsOpen: true, IsVisible: true }
            && searches.Remove(userId, out var search)
            && now - search.Asked < SearchMemory
            && Hold(userId, search.Filter, search.Wanted) is { } waiting
        )
            return Task.FromResult<string?>(waiting);
        if (rules is { IsOpen: true, IsVisible: true })
            rooms[name] = (new RoomListing(name, rules, [userId], now), Stopwatch.GetTimestamp());
        return Task.FromResult<string?>(null);
    }

    public Task List(RoomListing listing)
    {
        rooms[listing.Name] = (listing, Stopwatch.GetTimestamp());
        return Task.CompletedTask;
    }

    public Task Unlist(string name)
    {
        rooms.Remove(name);
        return Task.CompletedTask;
    }

    /// <summary>Counts the searcher in at once, so that the next one is not sent to the same last seat.</summary>
    string? Hold(string userId, LobbyFilter filter, RoomRules wanted)
    {
        Forget();
        foreach (var (name, (listing, heard)) in rooms)
        {
            if (
                listing.Players.Length < RoomGrain.SeatsAllowedBy(listing.Rules)
                && (wanted.MaxPlayers == 0 || wanted.MaxPlayers == listing.Rules.MaxPlayers)
                && !listing.Players.Contains(userId)
                && filter.Admits(listing.Rules.LobbyValues)
            )
            {
                rooms[name] = (listing with { Players = [.. listing.Players, userId] }, heard);
                return name;
            }
        }
        return null;
    }

    void Forget()
    {
        var now = clock.Time.GetUtcNow();
        foreach (
            var name in rooms
                .Where(room => Stopwatch.GetElapsedTime(room.Value.Heard) > ListingLife)
                .Select(room => room.Key)
                .ToList()
        )
            rooms.Remove(name);
        foreach (
            var user in searches.Where(search => now - search.Value.Asked > SearchMemory).Select(s => s.Key).ToList()
        )
            searches.Remove(user);
    }
}
