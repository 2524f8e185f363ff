using Veltrana.Art.Courses;

namespace Veltrana.Game.Shell;

/// <summary>Where the game's downloadable content is found.</summary>
public static class ContentKeys
{
    public const int Courses = 6,
        HolesPerCourse = 9;

    public static ContentReference MainMenu { get; } = new("features/menu");

    public static ContentReference Course(int tour) => new($"courses/t{tour}");

    public static ContentReference Hole(int tour, int level) => new(CourseFiles.Hole(tour, level));

    /// <summary>A downloadable drawing, by its path.</summary>
    public static ContentReference<Sprite> Drawing(string key) =>
        new(key, () => Sprite.FromSvg(Resources.ReadText(key)));
}
