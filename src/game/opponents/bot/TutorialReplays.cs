/*
 * Reads the recordings packed with the game for one level, on each call anew.
 */
namespace Veltrana.Game.Opponents;

/// <summary>The opponents of tour 0, which are built into the game.</summary>
public static class TutorialReplays
{
    public const string Folder = "TutorialReplayData";

    /// <summary>
    /// The name pattern also matches longer names, as Hole1 does Hole12, so lvlName is compared
    /// after reading. Unreadable (null) and empty replays drop out.
    /// </summary>
    public static List<ReplayDataInternal> Of(string level) =>
        [
            .. Resources
                .List(Folder, $"*{level}*")
                .Select(path => ReplayFile.Read(ReplayFile.Unpack(Resources.ReadBytes(path))))
                .OfType<ReplayDataInternal>()
                .Where(replay => replay.lvlName == level && replay.replayData.Count > 0),
        ];
}
