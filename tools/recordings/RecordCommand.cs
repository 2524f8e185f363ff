/*
 * Finds the recordings to make and shares them out to child processes, which run the second
 * command here. Run groups the takes by tour, waits for the workers, then asks the shelf what is
 * still lacking and tries again. RecordTakes plays its batch with one player and puts what
 * succeeds on the shelf, so the two commands share results only through files.
 */
using Veltrana.Contracts;

namespace Veltrana.Tools;

/// <summary>Records the opponents that ship with the game.</summary>
static class RecordCommand
{
    const int TakesInProcess = 9,
        Rounds = 3;

    [Command(
        "record",
        "records the opponents that are missing or stale; [LEVEL...] narrows it, --again redoes sound ones too"
    )]
    static int Run(Arguments arguments)
    {
        var shelf = Shelf.OfSources;
        // Only the first round honours --again; later rounds go by what the shelf lacks.
        var wanted = arguments.Has("again") ? Chosen(Shelf.Wanted) : Chosen(shelf.MissingOrStale());
        for (var round = 0; round < Rounds && wanted.Count > 0; round++)
        {
            Console.WriteLine($"Recording {wanted.Count}.");
            // A process has one account, equipped for one tour, so tours are never mixed in a
            // batch. Twenty takes of one tour become batches of 9, 9 and 2.
            string[][] batches =
            [
                .. from tour in wanted.GroupBy(take =>
                    take.Strength == Strength.FirstTimer ? 0 : Rotation.TourOf(take.Level)
                )
                from batch in tour.Chunk(TakesInProcess)
                select (string[])
                    [
                        "record",
                        "takes",
                        $"{tour.Key}",
                        .. batch.Select(take => $"{take.Level.Name}:{take.Strength}:{CourseStamp.Of(take.Level)}"),
                    ],
            ];
            Workers.Run(batches, arguments);
            wanted = Chosen(shelf.MissingOrStale());
        }
        shelf.WriteIndex();
        wanted.ForEach(take => Console.Error.WriteLine($"Could not record {take.Level.Name} {take.Strength}."));
        return wanted.Count == 0 ? 0 : 1;

        // Words match as parts of "level:strength", so "Weak" alone picks the weak take of each
        // level.
        List<(LevelId Level, Strength Strength)> Chosen(IEnumerable<(LevelId Level, Strength Strength)> takes) =>
            [
                .. takes.Where(take =>
                    arguments.Words.Count == 0 || arguments.Words.Any($"{take.Level.Name}:{take.Strength}".Contains)
                ),
            ];
    }

    [Command("record takes", "one process of \"record\": TOUR LEVEL:STRENGTH:STAMP...")]
    static void RecordTakes(Arguments arguments)
    {
        var tour = int.Parse(arguments.Words[0]);
        using var player = new Player(
            PlayerSetup.From(arguments) with
            {
                Account = account => Outfitter.Equip(account, tour),
            }
        );
        player.WaitForMenu();
        foreach (var take in arguments.Words.Skip(1).Select(word => word.Split(':')))
        {
            var (level, strength) = (LevelId.FromName(take[0]), Enum.Parse<Strength>(take[1]));
            // A take without a sound replay files nothing, so the next round finds it missing.
            if (new Recorder(player, level, strength).Record() is not { } replay)
                continue;
            Outfitter.Disguise(replay, tour);
            // The stamp was taken before the workers started, so a course changed during the run
            // leaves its recording stale.
            Shelf.OfSources.Put(replay, strength, take[2]);
            Console.WriteLine($"{level.Name} {strength}: {replay.replayData.Count} shots, rating {replay.rating}");
        }
    }
}
