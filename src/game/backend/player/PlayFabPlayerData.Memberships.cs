/*
 * Keeps the cached Membership record in step with the backend. Replies to the calls here all pass
 * through StoreMembership, which replaces the record and then reports completion. GetMemberships
 * can answer from memory after one successful fetch, while a purchase, renewal or claim goes to
 * the server. StopMembershipRenewal and MembershipRenewalExpired change the cached copy alone and
 * send nothing.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The brand membership.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// Set by GetMemberships alone. A purchase or claim may fill Membership without it, and the
    /// next GetMemberships then still asks the server.
    /// </summary>
    static bool membershipsLoaded;

    public static void GetMemberships(Action? onSuccess, bool forceFetch = false)
    {
        if (AnswerFromMemory(membershipsLoaded && !forceFetch, onSuccess, "Fetching memberships client data ..."))
            return;
        Fetch(ScriptNames.GetMemberships, null, reply =>
        {
            membershipsLoaded = true;
            StoreMembership(reply, "Memberships client data fetched", onSuccess);
        });
    }

    public static void PurchaseMembership(Brand brand, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab($"Purchasing {brand} membership");
        Send(ScriptNames.PurchaseMembership, new MembershipRequest(brand), onError, reply =>
            StoreMembership(reply, $"{brand} memberships purchased", onSuccess)
        );
    }

    public static void RenewMembership(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Renewing membership");
        // The log text is built before StoreMembership replaces the record, so it names the
        // renewBrand that was cached before this reply.
        Send(ScriptNames.RenewMembership, null, onError, reply =>
            StoreMembership(reply, $"{Membership?.renewBrand} membership renewed", onSuccess)
        );
    }

    public static void ClaimMembershipBenefits(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming membership benefits");
        Send(ScriptNames.ClaimMembershipBenefits, null, onError, reply =>
            StoreMembership(reply, "Memberships benefits claimed", onSuccess)
        );
    }

    public static void SetMembershipsTutorialValue()
    {
        Log.PlayFab("Setting memberships tutorial value to FALSE ...");
        Fetch(ScriptNames.SetMembershipsTutorialValue, null, reply =>
            StoreMembership(reply, "Memberships tutorial value set to FALSE", onSuccess: null)
        );
    }

    public static void StopMembershipRenewal() => Membership?.canRenew = false;

    public static void MembershipRenewalExpired() => Membership?.renewBrand = Brand.classic;

    static void StoreMembership(ScriptResult reply, string logLine, Action? onSuccess)
    {
        // A reply that yields no record keeps the previous one, and the call still counts as done.
        Membership = reply.ReadOrDefault<MembershipsClientData>() ?? Membership;
        Done(logLine, onSuccess);
    }
}
