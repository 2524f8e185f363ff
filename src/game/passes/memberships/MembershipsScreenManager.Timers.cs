using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

// The data layer's countdowns go on during matches, so either may have run out by the time the menu is back.
public sealed partial class MembershipsScreenManager
{
    /// <summary>Once a second while a paid membership runs, and a last time with nothing left.</summary>
    public static readonly Signal<TimeSpan> OnTimeChange = new();

    public static TimeSpan TimeLeft => TimeSpan.FromSeconds(HeldBrand == Brand.classic ? 0 : Membership!.timeLeft);

    /// <summary>Writes a countdown, and hides it once it has run out.</summary>
    public static void ShowTime(Labelled timer, TimeSpan left)
    {
        timer.Visible = left > TimeSpan.Zero;
        if (timer.Visible)
            timer.Text = GameTimeManager.GetTimeSpanString(left, GameTimeManager.TimeFormat.dhms);
    }

    // Each countdown subscribes before its reader, which then sees the lowered value.
    void SetTimers()
    {
        if (HeldBrand != Brand.classic)
        {
            PlayFabDataTimerManager.StartMembershipsTimer();
            GameTimeManager.SecondsCall.AddUnique(Timer);
        }
        if (Membership is not { canRenew: true })
            StopRenewTimer();
        else if (Membership.renewTimeLeft <= 0)
            EndRenewal();
        else
        {
            PlayFabDataTimerManager.StartMembershipsRenewTimer();
            GameTimeManager.SecondsCall.AddUnique(RenewTimer);
        }
    }

    void Timer(int seconds)
    {
        OnTimeChange.Raise(TimeLeft);
        if (TimeLeft > TimeSpan.Zero)
            return;
        GameTimeManager.SecondsCall.Remove(Timer);
        PlayFabDataTimerManager.StopMembershipsTimer();
        PlayFabPlayerData.GetMemberships(Set, forceFetch: true);
    }

    void RenewTimer(int seconds)
    {
        if (Membership is { renewTimeLeft: > 0 })
            return;
        EndRenewal();
        // A confirmation asked for from the pop-up alone stays, and the server turns it down.
        if (screen is null)
            return;
        confirmWindow?.RenewDealExpired();
        RefreshScreen().Forget();
    }

    void EndRenewal()
    {
        StopRenewTimer();
        PlayFabPlayerData.StopMembershipRenewal();
        PlayFabPlayerData.MembershipRenewalExpired();
    }

    void StopRenewTimer()
    {
        PlayFabDataTimerManager.StopMembershipsRenewTimer();
        GameTimeManager.SecondsCall.Remove(RenewTimer);
    }
}
