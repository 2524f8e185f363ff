/*
 * Keeps packed recordings as files and finds them again by the beginning of their names. Wanted
 * sets out what should exist, MissingOrStale compares that with the folder, and Put replaces what
 * is there. WriteIndex reads the files back, so it belongs after the last Put. Author and Files
 * hold the naming rule that lookups share.
 */
using Veltrana.Contracts;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>The recordings that ship in a content folder. A file's name tells its strength, its course's stamp and its level.</summary>
public sealed class Shelf(string content)
{
    const string Packed = ".gz";

    /// <summary>The repository's, not the copy beside the program.</summary>
    public static Shelf OfSources => new(Path.Combine(FindRepository(), "content"));

    public static Shelf BuiltIn => new(Resources.Root);

    /// <summary>
    /// Follows the order of a career, which WriteIndex keeps in its list.
    /// </summary>
    public static IEnumerable<(LevelId Level, Strength Strength)> Wanted =>
        [
            .. Rotation.LevelsOf(tour: 0).Select(level => (level, Strength.FirstTimer)),
            .. from each in Rotation.Reachable
            from strength in new[] { Strength.Strong, Strength.Middling, Strength.Weak }
            select (each.Level, strength),
        ];

    /// <summary>
    /// Searches with the course's present stamp, so a recording made for an earlier state of the
    /// course counts as missing.
    /// </summary>
    public List<(LevelId Level, Strength Strength)> MissingOrStale() =>
        [
            .. Wanted.Where(each =>
                !Files(each.Strength, $"{Author(each.Strength, CourseStamp.Of(each.Level))}_{each.Level.Name}_").Any()
            ),
        ];

    /// <summary>
    /// Accepts any stamp, so a stale recording is still found. Null when there is none.
    /// </summary>
    public ReplayDataInternal? Find(LevelId level, Strength strength) =>
        Files(level, strength).Select(Read).FirstOrDefault();

    public void Put(ReplayDataInternal replay, Strength strength, string stamp)
    {
        // Deletes before writing, because the search ignores stamps and would match the new file
        // too.
        Files(LevelId.FromName(replay.lvlName), strength).ToList().ForEach(File.Delete);
        // The author is set before the file is named, since lookups expect names to begin with it.
        replay.playerData = [Author(strength, stamp), ""];
        AtomicFile.Write(
            Path.Combine(Folder(strength), ReplayFile.Name(replay, Time.UtcNow) + Packed),
            ReplayFile.Pack(ReplayFile.Write(replay))
        );
    }

    /// <summary>Lists the store's recordings for the server, one to a line.</summary>
    public void WriteIndex()
    {
        // A first-timer's recording lies in another folder and is left out of the index.
        var entries =
            from each in Wanted
            where each.Strength != Strength.FirstTimer
            from file in Files(each.Level, each.Strength)
            let replay = Read(file)
            select Json.Write(
                new ReplayEntry(
                    Path.GetFileNameWithoutExtension(file),
                    Rotation.TourOf(each.Level),
                    each.Level.Id,
                    replay.trophiesCount,
                    replay.maxTrophyCount,
                    false,
                    replay.rating,
                    ""
                )
            );
        // The entries are read while this text is built, so an unreadable recording throws before
        // the old index is replaced. The three strengths in the index share this folder.
        AtomicFile.Write(Path.Combine(Folder(Strength.Strong), "index.json"), $"[\n{string.Join(",\n", entries)}\n]\n");
    }

    /// <summary>
    /// Lower case for both writing and searching, so names also match where the file system tells
    /// case apart: Strong with stamp A1 gives "strong-a1".
    /// </summary>
    static string Author(Strength strength, string stamp) => $"{strength}-{stamp}".ToLowerInvariant();

    static ReplayDataInternal Read(string file) =>
        ReplayFile.Read(ReplayFile.Unpack(File.ReadAllBytes(file)))
        ?? throw new InvalidDataException($"{file} is no replay.");

    /// <summary>
    /// Climbs from the program's own folder, so the working directory does not matter.
    /// </summary>
    static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            // The tests have build settings of their own, so only the solution marks the checkout's root.
            if (File.Exists(Path.Combine(folder.FullName, "Veltrana.slnx")))
                return folder.FullName;
        throw new DriverException("This command runs only from a checkout.");
    }

    string Folder(Strength strength) =>
        Path.Combine(content, strength == Strength.FirstTimer ? TutorialReplays.Folder : "replays");

    /// <summary>
    /// The underscore after the level keeps a longer name that begins alike from matching.
    /// </summary>
    string[] Files(LevelId level, Strength strength) => Files(strength, $"{Author(strength, "*")}_{level.Name}_");

    /// <summary>
    /// A folder that does not exist yet counts as empty, so a first run finds everything missing.
    /// </summary>
    string[] Files(Strength strength, string prefix) =>
        Directory.Exists(Folder(strength)) ? Directory.GetFiles(Folder(strength), $"{prefix}*{Packed}") : [];
}
