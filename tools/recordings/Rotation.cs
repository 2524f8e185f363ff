using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Server;

namespace Veltrana.Tools;

/// <summary>The levels that Play can lead to.</summary>
public static class Rotation
{
    /// <summary>More than any tour's courses and holes take to come round together.</summary>
    const int GamesInCycle = 200;

    public static Economy Economy => field ??= new(Resources.Root);

    /// <summary>Each level with the first tour that plays it, in the order of a career.</summary>
    public static IReadOnlyList<(LevelId Level, int Tour)> Reachable =>
        field ??= [
            .. Economy
                .Tours.Skip(1)
                .SelectMany(tour => LevelsOf(tour.Id).Select(level => (level, tour.Id)))
                .DistinctBy(each => each.level),
        ];

    public static int TourOf(LevelId level) => Reachable.First(each => each.Level == level).Tour;

    public static List<LevelId> LevelsOf(int tour)
    {
        PlayFabGameData.levelRotationData ??= Json.Read<LevelRotationPlayFabData>(
            Economy.FindTitleData("LEVEL_ROTATION")!
        );
        return
        [
            .. Enumerable
                .Range(0, GamesInCycle)
                .Select(games => LevelId.FromName(LevelRotation.GetNormalLevel(tour, games)))
                .Distinct(),
        ];
    }
}
