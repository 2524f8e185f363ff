/*
 * Plays the chosen holes one after another in a single player's practice mode and prints a line
 * for each: the score to par, then how each shot ended. The score does not affect the result: Run
 * returns the number of shots that ran out of time, so 0 means that the clock was met throughout.
 */
using Veltrana.Art.Courses;
using Veltrana.Game.Core;

namespace Veltrana.Tools;

/// <summary>Shows that every hole can be played out through the real controls, against the real shot clock.</summary>
static class GolfCommand
{
    [Command("golf", "plays every hole: [--only T3,T1L4] [--tee 1] [--skill 85] [--window]")]
    static int Run(Arguments arguments)
    {
        var skill = new Skill(arguments.Number("skill", 85) / 100f);
        var only = arguments.Text("only")?.Split(',') ?? [""];
        // Names look like T3L2T1 and are matched by their beginning, so T3L2 picks that hole from
        // whichever tee was asked for.
        var levels = CourseFiles
            .All.Select(hole => $"T{hole.Course}L{hole.Hole}T{arguments.Number("tee", 1)}")
            .Where(name => only.Any(name.StartsWith));
        using var player = new Player(PlayerSetup.From(arguments) with { Account = Player.Regular });
        var timeOuts = 0;
        foreach (var level in levels)
        {
            player.StartPractice(level, clockRuns: true);
            var toPar = player.PlayHole(skill) - LevelRotation.GetLevelPar(LevelRotation.GetLevel(level));
            var shots = player.Golfer.shotHistory;
            // The three-part format prints 2 as +2, -1 as -1 and 0 as par.
            Console.WriteLine($"{level} {toPar:+0;-0;par}: {string.Join(", ", shots.Select(Describe))}");
            timeOuts += shots.Count(shot => shot.timedOut);
            player.Watch(() => Player.HasResult, "the result");
            player.LeaveMatch();
        }
        return timeOuts;
    }

    /// <summary>
    /// The first case that fits wins, so a shot that timed out is reported as that even if another
    /// flag is set too.
    /// </summary>
    static string Describe(ShotData shot) =>
        shot switch
        {
            { timedOut: true } => "out of time",
            { waterHazard: true } => "water",
            { outOfBounds: true } => "out of bounds",
            { inHole: true } => "holed",
            _ => $"{shot.groundType} {shot.holeDistance:F0} m ({shot.accuracy:F1}°)",
        };
}
