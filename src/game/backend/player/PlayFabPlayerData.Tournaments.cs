/*
 * Keeps the player's tournament record and sends each step of an entry to the server: entering,
 * proceeding, retrying, giving up, closing and claiming. A successful entering, proceeding,
 * retrying or giving up replaces Tournament as a whole, while closing removes just the active
 * entry. The end of an entry is reported from the old record, so that report has to come before
 * the record changes. Fetching the record also loads the tournament's definition, which the report
 * needs to find the tier.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Entering, leaving and collecting from a tournament.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// Tells "asked, and there is no tournament" from "not asked yet", since Tournament is null in
    /// both cases.
    /// </summary>
    static bool tournamentDataFetched;

    public static ActiveTournamentProgressData? ActiveTournament => Tournament?.playerData.activeTournament;

    /// <summary>
    /// Asks again once the tournament has run out here, whether or not the player took part: a player who never
    /// entered would otherwise be shown the ended week until the next start, and the next one would not come by itself.
    /// </summary>
    public static void GetTournamentClienData(Action? onSuccess)
    {
        // A null Tournament passes this test too, so a player without a tournament is answered
        // from memory. With remainingTime 1 the held record is used; with 0 or less the server is
        // asked again.
        if (tournamentDataFetched && Tournament is not { remainingTime: <= 0 })
        {
            LoadTournamentDefinition(onSuccess);
            return;
        }
        Log.PlayFab("Fetching tournament client data ...");
        Run(ScriptNames.GetTournamentClientData, null, reply =>
        {
            // Set before the errors are checked, so a reply with errors counts as asked as well.
            tournamentDataFetched = true;
            if (ErrorHandler.CheckErrors(reply))
                return;
            // May leave null, which means that no tournament is held; LoadTournamentDefinition
            // then goes straight to the callback.
            Tournament = reply.ReadOrDefault<TournamentClientData>();
            Log.PlayFab("Tournament client data fetched");
            LoadTournamentDefinition(onSuccess);
        });
    }

    public static void EnterTournament(int tierId, int tourId, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab($"Entering tournament, tier {tierId}");
        Send<TournamentClientData>(
            ScriptNames.EnterTournament,
            new EnterTournamentRequest(tierId, tourId),
            onError,
            tournament =>
            {
                Tournament = tournament;
                // TournamentsPlayed is a counting statistic, so the 1 is added to it: 4 becomes 5.
                UpdateStatisticValue(Statistic.TournamentsPlayed, 1);
                Done($"Entered tournament, tier {tierId}", onSuccess);
            }
        );
    }

    public static void ProceedToTournament(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Starting tournament");
        Send<TournamentClientData>(ScriptNames.ProceedToTournament, null, onError, tournament =>
        {
            Tournament = tournament;
            Done("Tournament started", onSuccess);
        });
    }

    public static void RetryTournament(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Retrying tournament");
        Send<TournamentClientData>(ScriptNames.RetryTournament, null, onError, tournament =>
        {
            // The entry being retried is still in Tournament here. Both reports must stay above
            // the assignment, or they would describe the new entry.
            if (ActiveTournament is { } entry)
                Analytics.TournamentRetried(entry);
            ReportTournamentFinished();
            Tournament = tournament;
            Callbacks.Run(onSuccess);
        });
    }

    public static void GiveUpTournament(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Giving up qualification");
        Send<TournamentClientData>(ScriptNames.GiveUpTournament, null, onError, tournament =>
        {
            // Reads the entry that is being given up, so it must run before Tournament is
            // replaced.
            ReportTournamentFinished();
            Tournament = tournament;
            Done("Tournament gave up", onSuccess);
        });
    }

    public static void CloseTournament()
    {
        // Without an active entry there is nothing to close, and no request is sent.
        if (ActiveTournament is null)
            return;
        Log.PlayFab("Closing tournament ...");
        Fetch(ScriptNames.CloseTournament, null, _ =>
        {
            ReportTournamentFinished();
            // The rest of the record stays, so the tournament can still be shown. If Tournament
            // has become null while the request was under way, nothing happens.
            Tournament?.playerData.activeTournament = null;
            Log.PlayFab("Tournament closed");
        });
    }

    public static void ClaimTournamentReward(int rewardId, Action<ScriptResult>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming tournament reward " + rewardId);
        // The local record is not changed; the caller gets the reply and deals with the reward.
        Send(ScriptNames.ClaimTournamentReward, new TournamentRewardRequest(rewardId), onError, reply =>
            Done("Reward claim SUCCESS", onSuccess, reply)
        );
    }

    public static void ClaimSameTournamentRewards(
        string itemId,
        string itemClass,
        Action<ScriptResult>? onSuccess,
        Action? onError = null
    )
    {
        Log.PlayFab("Claiming same tournament rewards");
        Send(ScriptNames.ClaimSameTournamentRewards, new SameRewardsRequest(itemId, itemClass), onError, reply =>
            Done("Same tournament rewards claimed", onSuccess, reply)
        );
    }

    public static void ClaimTournamentRankReward(
        int rewardID,
        Action<ScriptResult, int>? onSuccess,
        Action? onError = null
    )
    {
        Log.PlayFab("Claiming rank reward");
        Send(ScriptNames.ClaimTournamentRankReward, new RewardRequest(rewardID), onError, reply =>
        {
            Log.PlayFab($"Rank reward {rewardID} claimed");
            Callbacks.Run(onSuccess, reply, rewardID);
        });
    }

    public static void AddClaimedTournamentRankReward(int id)
    {
        // Without an active entry that has a result, there is nowhere to note the reward.
        if (ActiveTournament?.result is not { } result)
            return;
        var kinds = result.collectedRewards.Count;
        TournamentRules.NoteCollected(result, id);
        // A reward of a new kind tells how many kinds have now been collected.
        if (result.collectedRewards.Count > kinds)
            Log.PlayFab(result.collectedRewards.Count);
    }

    static void LoadTournamentDefinition(Action? onSuccess)
    {
        // The callback runs even without a tournament, so that a waiting screen can go on.
        if (Tournament is null)
            Callbacks.Run(onSuccess);
        else
            PlayFabGameData.GetTournamentData(Tournament.activeTourId, onSuccess);
    }

    static void ReportTournamentFinished()
    {
        // Reports nothing unless there is an active entry, the definition is loaded and the tier
        // exists in it. ElementAtOrDefault gives null for a tierId outside the list, such as 3
        // with three tiers, where an index would throw.
        if (
            Tournament?.playerData is { activeTournament: { } entry } player
            && PlayFabGameData.tournamentData?.tiers.ElementAtOrDefault(entry.tierId) is { } tier
        )
            Analytics.TournamentFinished(player, tier);
    }
}
