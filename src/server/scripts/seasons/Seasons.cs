namespace Veltrana.Server.Scripts;

/// <summary>The seasons, which follow one another for ever, and each player's pass and pin road in the present one.</summary>
public static class Seasons
{
    public const int Days = 30;

    const int DaySeconds = 24 * 60 * 60;
    const int SeasonSeconds = Days * DaySeconds;
    const int RenewalSeconds = 3 * DaySeconds;
    const string PassTagPrefix = "vip_";
    const string PinRoadKey = "PIN_ROAD";

    static readonly long FirstStart = new DateTimeOffset(2026, 12, 14, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    /// <summary>Counts from 1.</summary>
    public static int IdAt(DateTimeOffset time) => (int)(SinceFirstStart(time) / SeasonSeconds) + 1;

    public static InitialSeasonData Current(ScriptContext c) => c.Economy.SeasonData(IdAt(c.Now));

    public static bool IsVip(this ScriptContext c) => c.Player.Tags.Contains(PassTag(IdAt(c.Now)));

    /// <summary>A pass is kept as a profile tag that names its season, so that it lapses while its holder is away.</summary>
    public static bool IsLapsedPass(string tag, DateTimeOffset now) =>
        tag.StartsWith(PassTagPrefix) && tag != PassTag(IdAt(now));

    public static VIPPass Pass(ScriptContext c) => PassOf(c.Player, c.Now);

    public static VIPPass PassOf(Player player, DateTimeOffset now)
    {
        var (season, elapsed) = (IdAt(now), SecondsIntoSeason(now));
        bool active = player.Tags.Contains(PassTag(season));
        bool canRenew = !active && player.Tags.Contains(PassTag(season - 1)) && elapsed < RenewalSeconds;
        return new()
        {
            seasonId = season,
            active = active,
            timeLeft = SeasonSeconds - elapsed,
            canRenew = canRenew,
            renewTimeLeft = canRenew ? RenewalSeconds - elapsed : 0,
            canClaimRenewReward = RenewalOf(player).IsRewardDue,
        };
    }

    /// <summary>Starts the pass for this season. Within the renewal offer, that makes the renewal reward due.</summary>
    public static void ActivatePass(ScriptContext c)
    {
        RenewalOf(c.Player).IsRewardDue |= Pass(c).canRenew;
        c.Player.Tags.RemoveWhere(tag => IsLapsedPass(tag, c.Now));
        c.Player.Tags.Add(PassTag(IdAt(c.Now)));
    }

    /// <summary>True once for each renewal.</summary>
    public static bool TakeRenewalReward(ScriptContext c)
    {
        var renewal = RenewalOf(c.Player);
        (bool wasDue, renewal.IsRewardDue) = (renewal.IsRewardDue, false);
        return wasDue;
    }

    /// <summary>The player's road in this season, with its day set by the clock. Changes to it are saved.</summary>
    public static PinRoadUserData PinRoad(ScriptContext c)
    {
        var (season, elapsed) = (IdAt(c.Now), SecondsIntoSeason(c.Now));
        if (c.Player.FindData<SeasonRoad>(PinRoadKey) is not { } stored || stored.Season != season)
            stored = c.Player.SetData(PinRoadKey, new SeasonRoad(season, new()));

        // Row 0 only opens the road, so the first day already has row 1.
        stored.Road.currentDay = Math.Min(elapsed / DaySeconds + 1, Days - 1);
        stored.Road.secondsToNextDay = DaySeconds - elapsed % DaySeconds;
        return stored.Road;
    }

    static string PassTag(int season) => PassTagPrefix + season;

    static long SinceFirstStart(DateTimeOffset time) => Math.Max(0, time.ToUnixTimeSeconds() - FirstStart);

    static int SecondsIntoSeason(DateTimeOffset time) => (int)(SinceFirstStart(time) % SeasonSeconds);

    static Renewal RenewalOf(Player player) => player.Data<Renewal>("VIP_RENEWAL");

    sealed record SeasonRoad(int Season, PinRoadUserData Road);

    sealed class Renewal
    {
        public bool IsRewardDue { get; set; }
    }
}
