/*
 * Moves a player's single tournament entry from Enter through qualification to the tour, and
 * finally to Close. The entry lives in the player's data under Key, and its tournamentProgress is
 * null until Proceed sets it, which is how the code tells the two stages apart. Proceed and Retry
 * share the checks in FinishedQualification, and GiveUp and Close both refuse while rewards are
 * unclaimed. Most scripts answer with ClientData, read after the change so that the client sees
 * the new state.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Entering a tournament, moving through its stages and leaving it. An entry outlasts its week until it is closed.</summary>
public static partial class Tournaments
{
    const string Key = "TOURNAMENT";

    /// <summary>
    /// Gives null both for a player without tournament data and for one whose entry was closed. The
    /// definition is that of the entered week, not of the running one.
    /// </summary>
    public static TournamentEntry? FindEntry(ScriptContext c) =>
        c.Player.FindData<TournamentPlayerData>(Key) is { activeTournament: { } entered } player
            ? new(player, Definition(c, entered.tourId), IsClosed(c, entered.tourId))
            : null;

    /// <summary>Puts the player into a tier of the running tournament, free and whatever their tour.</summary>
    public static ScriptContext InTournament(this ScriptContext c, int tierId = 0)
    {
        int id = TournamentCalendar.IdAt(c.Now);
        var player = c.Player.Data<TournamentPlayerData>(Key);
        // Blocks matter only within their own week, so those of other weeks are dropped here and
        // the list does not grow.
        player.blockedTiers.RemoveAll(blocked => blocked.tourId != id);
        // Replaces any entry already there; Enter checks for one beforehand. The retry price is
        // copied, so a later change to the table does not alter it for this entry.
        player.activeTournament = new()
        {
            tourId = id,
            tierId = tierId,
            retryPrice = Definition(c, id).tiers[tierId].retryPrice,
        };
        return c;
    }

    /// <summary>For setting an account up: notes the stage's next holes as played.</summary>
    public static ScriptContext WithHoleScores(this ScriptContext c, params int[] scores)
    {
        var entry = Entered(c);
        // The hole list has to belong to the stage the entry is in, and is chosen once since
        // noting scores does not move the player on.
        int[] holes =
            entry.Player.activeTournament!.tournamentProgress == null
                ? entry.Tier!.qualificationHoles
                : entry.Tier!.tourHoles;
        foreach (int score in scores)
            TournamentRules.CompleteHole(entry.Stage!, holes, score);
        return c;
    }

    [Script(ScriptNames.GetTournamentClientData)]
    static TournamentClientData? ClientData(ScriptContext c)
    {
        if (c.Player.MaxTour < TournamentRules.AnnouncedAtTour)
            return null;
        // A player who never entered gets empty data instead of an error.
        var player = c.Player.FindData<TournamentPlayerData>(Key) ?? new();
        // An open entry takes precedence over the calendar: a player still in week 3 during week 5
        // is told 3, with 0 seconds remaining.
        int id = player.activeTournament?.tourId ?? TournamentCalendar.IdAt(c.Now);
        return new()
        {
            playerData = player,
            activeTourId = id,
            remainingTime = TournamentCalendar.SecondsLeft(id, c.Now),
        };
    }

    [Script(ScriptNames.GetTournamentGameData)]
    static Tournament GameData(ScriptContext c, TourRequest request)
    {
        // Past weeks are allowed because an entry may outlast its week; future ones are refused.
        Require(request.tourId > 0 && request.tourId <= TournamentCalendar.IdAt(c.Now), ScriptError.TournamentNotFound);
        return Definition(c, request.tourId);
    }

    [Script(ScriptNames.EnterTournament)]
    static TournamentClientData? Enter(ScriptContext c, EnterTournamentRequest request)
    {
        // GameData refuses a bad week first. A tier index that is negative or too large gives
        // null, which is refused below.
        var tier = GameData(c, new(request.tourId)).tiers.ElementAtOrDefault(request.tierId);
        // InTournament enters the running week, not the requested one. Refusing closed weeks here,
        // and future ones in GameData, is what keeps the two the same.
        Require(!IsClosed(c, request.tourId), ScriptError.TournamentClosed);
        Require(tier != null, ScriptError.TournamentTierNotFound);
        c.RequireTour(tier.unlocksAt);
        var player = c.Player.Data<TournamentPlayerData>(Key);
        Require(player.activeTournament == null, ScriptError.TournamentDataError);
        Require(!TournamentRules.IsBlocked(player, request.tourId, tier.id), ScriptError.TournamentAlreadyCompleted);

        // Charged only after every check has passed, and before the entry is made.
        c.Charge(Price.Coins(TournamentRules.EntryFee(tier, c.IsVip())));
        c.Player[Statistic.TournamentsPlayed]++;
        return ClientData(c.InTournament(tier.id));
    }

    [Script(ScriptNames.ProceedToTournament)]
    static TournamentClientData? Proceed(ScriptContext c)
    {
        var (entered, tier) = FinishedQualification(c);
        Require(TournamentRules.IsQualified(entered, tier), ScriptError.NotQualifiedToTournament);
        // From here on the entry counts as being in the tour, so neither Retry nor GiveUp is
        // possible any more.
        entered.tournamentProgress = new();
        return ClientData(c);
    }

    [Script(ScriptNames.RetryTournament)]
    static TournamentClientData? Retry(ScriptContext c)
    {
        var (entered, tier) = FinishedQualification(c);
        // The mirror of the check in Proceed: a finished qualification leads either to the tour or
        // to a retry, never to a choice between them.
        Require(!TournamentRules.IsQualified(entered, tier), ScriptError.TournamentQualificcationAlredyCompleted);
        c.Charge(Price.Gems(TournamentRules.RetryPrice(entered, c.IsVip())));
        // Claimed stays claimed: with free retries, forfeiting every hole would otherwise pay without end.
        entered.qualificationProgress = new() { collectedRewards = entered.qualificationProgress.collectedRewards };
        return ClientData(c);
    }

    [Script(ScriptNames.GiveUpTournament)]
    static TournamentClientData? GiveUp(ScriptContext c)
    {
        // Only an entry still in qualification can be given up; one in the tour leaves through
        // Close.
        Require(
            Entered(c).Player.activeTournament!.tournamentProgress == null,
            ScriptError.TournamentQualificcationAlredyCompleted
        );
        Close(c);
        return ClientData(c);
    }

    /// <summary>Without an entry it does nothing, so that a repeated request is no error.</summary>
    [Script(ScriptNames.CloseTournament)]
    static void Close(ScriptContext c)
    {
        if (FindEntry(c) is not { } entry)
            return;
        var result = entry.Player.activeTournament!.result;
        // Without a result the list is empty and passes, so result is not null whenever ClaimsLeft
        // is called. A bag reward with claims left blocks closing too.
        Require(
            !Claimable(c, entry).Any() && (result?.rewards ?? []).All(reward => ClaimsLeft(c, result!, reward) == 0),
            ScriptError.TournamentRewardsNotCollected
        );
        // Clearing the entry frees the player to enter again; a tournament hole still in play is
        // then ended as well, since its entry is gone.
        entry.Player.activeTournament = null;
        Matches.DropTournamentHole(c);
    }

    /// <summary>The entry of a player who may now go on or try again.</summary>
    static (ActiveTournamentProgressData, TournamentTier) FinishedQualification(ScriptContext c)
    {
        var entry = Entered(c);
        var (entered, tier) = (entry.Player.activeTournament!, entry.Tier!);
        Require(!entry.IsOver, ScriptError.TournamentClosed);
        Require(entered.tournamentProgress == null, ScriptError.TournamentQualificcationAlredyCompleted);
        // Retry wipes the played holes that a claim depends on, so both the holes and their
        // rewards must be settled before the player moves on.
        Require(
            entry.Stage!.completedHoles.Count == tier.qualificationHoles.Length,
            ScriptError.TournamentHoleNotCompleted
        );
        Require(!Claimable(c, entry).Any(), ScriptError.TournamentRewardsNotCollected);
        return (entered, tier);
    }

    static TournamentEntry Entered(ScriptContext c) =>
        FindEntry(c) ?? throw new ScriptException(ScriptError.TournamentUserDataNotFound);

    static Tournament Definition(ScriptContext c, int id) => c.Economy.Part<TournamentCalendar>().Definition(id);

    /// <summary>
    /// Entry and progress stop ClosingSeconds before the week ends, not at the end itself.
    /// </summary>
    static bool IsClosed(ScriptContext c, int id) =>
        TournamentCalendar.SecondsLeft(id, c.Now) < TournamentRules.ClosingSeconds;
}
