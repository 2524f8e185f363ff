namespace Veltrana.Server.Scripts;

/// <summary>A player's membership as it is stored: what the client is told, and when the last paid term ends.</summary>
sealed class MembershipRecord
{
    public const string Key = "MEMBERSHIP";
    const int RenewalSeconds = 3 * 24 * 60 * 60;

    public MembershipsClientData State = new()
    {
        brand = Brand.classic,
        renewBrand = Brand.classic,
        showTutorial = true,
    };
    public long EndsAt;

    public void Begin(Brand brand, long endsAt)
    {
        (State.brand, State.renewBrand, EndsAt) = (brand, Brand.classic, endsAt);
        // Games saved up in a cheaper club are not all paid at the new one's rate.
        State.gamesPlayed = Math.Min(State.gamesPlayed, MembershipRules.GamesPerClaim);
    }

    /// <summary>Lets the term lapse into its renewal offer, and the offer run out.</summary>
    public MembershipsClientData At(long now)
    {
        if (State.brand != Brand.classic && now >= EndsAt)
            (State.renewBrand, State.brand, State.renewStartedDate) = (State.brand, Brand.classic, (int)EndsAt);
        if (now >= EndsAt + RenewalSeconds)
            State.renewBrand = Brand.classic;
        State.canRenew = State.renewBrand != Brand.classic;
        State.timeLeft = State.brand == Brand.classic ? 0 : (int)(EndsAt - now);
        State.renewTimeLeft = State.canRenew ? (int)(EndsAt + RenewalSeconds - now) : 0;
        return State;
    }
}
