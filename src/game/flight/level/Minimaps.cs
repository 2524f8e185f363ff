using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>The matchmaking screen's map of a hole, made from the hole's source.</summary>
public static class Minimaps
{
    /// <summary>A picture of <see cref="Minimap.Width"/> by <see cref="Minimap.Height"/>, and places measured from its middle.</summary>
    public static (Texture Picture, LevelMinimapData Data) Of(string holeSource, string themeSource)
    {
        var plan = HolePlan.Parse(holeSource);
        var map = new Minimap(plan, CourseTheme.Parse(themeSource));
        return (
            map.Picture(),
            new LevelMinimapData
            {
                name = plan.Name,
                teeAnchoredPosition = [.. plan.Tees.Select(map.PlaceOf)],
                flagAnchoredPosition = map.PlaceOf(plan.Pin),
            }
        );
    }
}
