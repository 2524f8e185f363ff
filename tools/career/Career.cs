using Veltrana.Game.Backend;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

/// <summary>
/// A player's first weeks, from the tutorial on. It fails on a logged exception, a screen that does not respond, a
/// figure on which game and server differ, and a heap or a process that holds more in its last matches than in its
/// first ones.
/// </summary>
public sealed partial class Career(Player player, int seed)
{
    const int MatchesInSitting = 4;
    const int SettledAfter = 10;
    const double MostGrowth = 1.1;

    /// <summary>A little more than a season.</summary>
    static readonly TimeSpan Length = TimeSpan.FromDays(36);

    readonly Random dice = new(seed);
    int played;
    int? weekOfStatistics;

    /// <summary>How often each thing was done.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    public Action<string>? Report { get; init; }

    static int Coins => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);
    static int Gems => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM);
    static int MaxTour => PlayFabPlayerData.GetPlayerMaxTour();
    static DateTimeOffset Now => Time.Calendar.GetUtcNow();

    static readonly TimeSpan MorningStart = TimeSpan.FromHours(9);

    /// <param name="start">The time of day, UTC, at which the first day begins: late, and its matches cross midnight.</param>
    public static PlayerSetup Setup(PlayerSetup setup, int seed, TimeSpan? start = null) =>
        setup with
        {
            Seed = seed,
            Now = new DateTimeOffset(2027, 1, 4, 0, 0, 0, TimeSpan.Zero).Add(start ?? MorningStart).AddDays(seed % 100),
        };

    [Command(
        "career",
        "plays from the tutorial through a season, and checks every step against the server",
        Options = [
            "--matches N: how many matches (200)",
            "--seed S: the seed of the player's and the game's chance (1)",
            "--start HH:MM: the time of day, UTC, at which the first day begins (09:00)",
            "--lose CALL@MATCH,...: loses the reply of each script's first call from that match on (none)",
        ],
        Plays = true
    )]
    static void Run(Arguments arguments)
    {
        var seed = arguments.Number("seed", 1);
        TimeSpan? start = arguments.Text("start") is { } time
            ? TimeSpan.ParseExact(time, @"hh\:mm", System.Globalization.CultureInfo.InvariantCulture)
            : null;
        using var player = new Player(Setup(PlayerSetup.From(arguments), seed, start));
        var career = new Career(player, seed)
        {
            Report = Console.Error.WriteLine,
            Losses = LostReply.List(arguments.Text("lose")),
        };
        career.Play(arguments.Number("matches", 200));
    }

    public void Play(int matches)
    {
        var began = Now;
        var (heap, held) = (new Growth("heap", MostGrowth), new Growth("process", MostGrowth));
        Do("tutorial", PlayFirstMatch);
        while (played < matches)
        {
            LoseReplies();
            RunErrands();
            var after = PlayMatch();
            if (played >= SettledAfter)
            {
                heap.Add(after.Heap);
                held.Add(after.Held);
            }
            if (played == SettledAfter)
                MeasureIdleHome();
            if (played % MatchesInSitting == 0)
                Do("breaks", () => TakeBreak(until: began + Length * played / matches));
        }
        RunErrands();
        // The process as the last errands leave it, and as it is once it hands back what it keeps.
        var resident = ResidentMegabytes();
        var (_, heldAtEnd) = Measure();
        MeasureIdleHome();
        foreach (var (what, count) in Tally)
            Figure.Print(what, count);
        RequireLossesMade();
        Figure.Print("tour", MaxTour);
        Figure.Print("days", (Now - began).TotalDays);
        Figure.Print("heap_settled_mb", heap.Stretches?.First ?? 0);
        Figure.Print("heap_end_mb", heap.Stretches?.Last ?? 0);
        Figure.Print("held_settled_mb", held.Stretches?.First ?? 0);
        Figure.Print("held_end_mb", held.Stretches?.Last ?? 0);
        Figure.Print("rss_mb", resident);
        Figure.Print("held_mb", heldAtEnd);
        if ((heap.Fault ?? held.Fault) is { } fault)
            throw new DriverException(fault);
    }

    /// <summary>
    /// What the game and its server hold, back home after a match: the live objects, and the process once the
    /// collector and the C library have handed back the memory that they keep for reuse. Without that, the process's
    /// size is that of its last burst of work: after one, the collector keeps its freed regions for a while, and the
    /// C library its freed blocks, which the game only hands back as a scene loads or the menu is left alone.
    /// </summary>
    static (double Heap, double Held) Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var heap = GC.GetTotalMemory(forceFullCollection: false) / 1e6;
        Veltrana.Desktop.FreedMemory.Return();
        return (heap, ResidentMegabytes());
    }

    /// <summary>What the process has in memory at this moment, native allocations and the drawing libraries' included.</summary>
    static double ResidentMegabytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }

    /// <summary>Takes one step, and then lays the game's figures beside the server's.</summary>
    void Do(string what, Action step, bool withEquipment = false)
    {
        try
        {
            player.Note($"Career: {what}");
            step();
            Count(what);
            CheckBooks(withEquipment);
        }
        catch (DriverException failure) when (!failure.Message.StartsWith("After match"))
        {
            player.Photograph("career-failure");
            throw new DriverException(
                $"After match {played}, on {Now:u}, in \"{what}\": {failure.Message}\n{failure.StackTrace}"
            );
        }
    }

    void Count(string what) => Tally[what] = Tally.GetValueOrDefault(what) + 1;

    void CheckBooks(bool withEquipment)
    {
        // A countdown that has just ended is followed up within a few ticks.
        const int GraceSeconds = 6;
        weekOfStatistics ??= player.PeekAtServer(c => c.Leaderboards.CurrentWeek);
        for (
            var waited = 0;
            Books.Differences(player, withEquipment, weekOfStatistics.Value) is [_, ..] differences;
            waited++
        )
        {
            if (waited == GraceSeconds)
                throw player.Failure($"Game and server differ:\n  {string.Join("\n  ", differences)}");
            if (waited == 0 && SecondsToGamesSeasonEnd() is > 0 and var left)
                player.Idle(TimeSpan.FromSeconds(left));
            player.Wait(1);
        }
    }

    /// <summary>
    /// The game counts its season down only from the first tour on, so the minutes that a new player spends before it
    /// are missing from the count, and its season ends that much after the server's. It reloads when its count ends.
    /// Zero when the seasons agree, or when the count is too far off to be that.
    /// </summary>
    int SecondsToGamesSeasonEnd()
    {
        const int LongestLag = 30 * 60;
        var serverSeason = player.PeekAtServer(c => Server.Scripts.Seasons.Pass(c).seasonId);
        return PlayFabPlayerData.VIPPass is { timeLeft: > 0 and <= LongestLag } pass && pass.seasonId < serverSeason
            ? pass.timeLeft
            : 0;
    }

    /// <summary>Some breaks end just before midnight, so that days, weeks and seasons also turn during play.</summary>
    void TakeBreak(DateTimeOffset until)
    {
        var lateEvening = new DateTimeOffset(until.UtcDateTime.Date, TimeSpan.Zero).AddSeconds(-dice.Next(20, 600));
        if (dice.Next(2) == 0 && lateEvening > Now.AddHours(1))
            until = lateEvening;
        player.StayAway(until > Now.AddHours(1) ? until - Now : TimeSpan.FromHours(1));
        player.Wait(2);
        GoHome();
    }
}
