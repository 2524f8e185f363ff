/*
 * Goes through the course files' holes twice. The first pass loads and unloads each scene without
 * a viewer; the second loads each into one shared viewer, then shows its views again for timing.
 * Load times become a median and a maximum over the holes, view times an average.
 */
using Veltrana.Art.Courses;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>How long a hole takes from its source to its first frame, and what its bare views cost to draw.</summary>
static class HoleBenchmark
{
    [Command(
        "bench holes",
        "the time from a hole's source to its first frame, and of its views without golfer or interface",
        Options = ["--preset N: the graphics preset of the views (2)"]
    )]
    static void Run(Arguments arguments)
    {
        // Course 1, hole 4 becomes T1L4T1.
        List<string> names = [.. CourseFiles.All.Select(hole => $"T{hole.Course}L{hole.Hole}T1")];
        Figure.Print(
            "worst_headless_ms",
            names.Max(name =>
                Figure.MedianMilliseconds(3, () => Scenes.Unload(Scenes.Load(name, LevelBuilder.BuiltIn(name).Fill)))
            )
        );

        using var viewer = new HoleViewer();
        List<double> loads = [];
        var frames = Enum.GetValues<HoleViewer.View>().ToDictionary(view => view, _ => new List<double>());
        foreach (var name in names)
        {
            // Each hole is loaded once here, so this is a single reading, and it includes showing
            // the tee view.
            loads.Add(
                Figure.Milliseconds(() =>
                {
                    viewer.Load(name, arguments.Number("preset", 2));
                    viewer.Show(HoleViewer.View.Tee);
                })
            );
            foreach (var (view, times) in frames)
                times.Add(Figure.MedianMilliseconds(5, () => viewer.Show(view)));
        }
        Figure.Print("median_hole_ms", loads.Order().ElementAt(loads.Count / 2));
        Figure.Print("worst_hole_ms", loads.Max());
        // The view from Above is timed with the others but not printed.
        foreach (var (view, times) in frames.Where(frame => frame.Key != HoleViewer.View.Above))
            Figure.Print($"{view.ToString().ToLowerInvariant()}_view_ms", times.Average());
    }
}
