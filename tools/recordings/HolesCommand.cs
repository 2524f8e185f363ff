using Veltrana.Contracts;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>Plays every level that Play can lead to against its recordings, and sees each one hole out.</summary>
static class HolesCommand
{
    const int MatchesInProcess = 20,
        MatchesAfterAHoleInOne = 3;

    [Command(
        "holes",
        "[LEVEL...]: plays every reachable level to a result against one of its recordings; the LEVELs narrow it",
        Options = ["--all: meets every recording of each level, not one", "--jobs N: how many games play at once (4)"],
        Plays = true
    )]
    static int Run(Arguments arguments)
    {
        var levels = Shelf
            .Wanted.Where(each => arguments.Words.Count == 0 || arguments.Words.Any(each.Level.Name.Contains))
            .GroupBy(each => each.Level);
        var matches = levels
            .SelectMany((level, index) => arguments.Has("all") ? level : level.Skip(index % level.Count()).Take(1))
            .ToList();
        // One player plays a process's matches, and the server takes a result only on a level of his own tour.
        var batches = matches
            .GroupBy(each => TourFor(each.Level))
            .SelectMany(tour => tour.Chunk(MatchesInProcess))
            .Select(batch =>
                (string[])["holes", "matches", .. batch.Select(each => $"{each.Level.Name}:{each.Strength}")]
            );
        var allEnded = Workers.Run(batches, arguments);
        Console.WriteLine(
            allEnded ? $"All {matches.Count} recordings holed out." : "Some recordings did not hole out."
        );
        return allEnded ? 0 : 1;
    }

    [Command("holes matches", "one process of \"holes\": LEVEL:STRENGTH... of one tour")]
    static int PlayMatches(Arguments arguments)
    {
        var tour = TourFor(LevelId.FromName(arguments.Words[0].Split(':')[0]));
        using var player = new Player(
            PlayerSetup.From(arguments) with
            {
                Account = account => Outfitter.Equip(account, tour),
            }
        );
        player.WaitForMenu();
        var failures = 0;
        foreach (var match in arguments.Words)
        {
            var recording = Shelf.OfSources.Find(
                LevelId.FromName(match.Split(':')[0]),
                Enum.Parse<Strength>(match.Split(':')[1])
            );
            // The driver loses every match, and losses would take the player down out of the level's tour.
            player.OnServer(account => account.AtTour(tour));
            string? fault;
            try
            {
                fault = recording?.Validate() == true ? Meet(player, recording) : "no sound recording";
            }
            catch (DriverException)
            {
                // The game is past saving, so the process ends here, but it says which match it could not finish.
                Console.WriteLine($"{match} did not end");
                throw;
            }
            Console.WriteLine($"{match} {fault ?? "ok"}");
            if (fault != null)
                failures++;
        }
        return failures;
    }

    /// <summary>The tour of a player who may be given the level: the first that plays it, or tour 1 for the tutorial's.</summary>
    static int TourFor(LevelId level) =>
        Rotation.Reachable.Where(each => each.Level == level).Select(each => each.Tour).DefaultIfEmpty(1).First();

    /// <summary>
    /// The driver tees off and then lets its turns go, so that it never holes first. A tee shot that holes out all the
    /// same ends the match before the recording has played, so that match is played again.
    /// </summary>
    static string? Meet(Player player, ReplayDataInternal recording)
    {
        for (var match = 1; ; match++)
        {
            player.StartMatchAgainst(recording);
            var (bot, driver) = (GameManager.I.SecondPlayerController, player.Golfer);
            player.StrikeBall(Skill.Average);
            player.Watch(
                () => bot.shotHistory.Count > recording.replayData.Count || Player.HasResult,
                "the result",
                seconds: 1200
            );
            var fault =
                bot.IsHoled && bot.shotHistory.Count == recording.replayData.Count ? null
                : driver.IsHoled ? "the driver holed its tee shot in every match"
                : $"the last of {recording.replayData.Count} shots did not drop";
            var isHoleInOne = driver.IsHoled;
            player.LeaveMatch();
            if (fault == null || !isHoleInOne || match == MatchesAfterAHoleInOne)
                return fault;
        }
    }
}
