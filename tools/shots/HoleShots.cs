using Veltrana.Art.Courses;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Every hole from above, from its tee and on its green, with its minimap. "--only T3" picks by name.</summary>
public static class HoleShots
{
    [Shots("holes")]
    static void Take(string folder, Arguments arguments)
    {
        using var viewer = new HoleViewer();
        var only = (arguments.Text("only") ?? "").Split(',');
        foreach (var (course, hole) in CourseFiles.All)
        {
            var name = $"T{course}L{hole}T{(hole - 1) / 3 + 1}";
            if (!only.Any(name.Contains))
                continue;
            viewer.Load(name);
            foreach (var view in Enum.GetValues<HoleViewer.View>())
            {
                viewer.Show(view);
                viewer.Host.Screenshot(Path.Combine(folder, $"hole-{name}-{view.ToString().ToLowerInvariant()}.png"));
            }
            var map = Minimaps.Of(
                Resources.ReadText(CourseFiles.Hole(course, hole)),
                Resources.ReadText(CourseFiles.Theme(course))
            );
            File.WriteAllBytes(Path.Combine(folder, $"hole-{name}-map.png"), map.Picture.EncodePng());
        }
    }
}
