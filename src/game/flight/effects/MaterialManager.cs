using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>The shaders of the lowest graphics preset, and each course's rough.</summary>
public static class MaterialManager
{
    public static Shader shBasicUnlit => Shader.Unlit;
    public static Texture texRoughTour5 => CourseTextures.DryGrass;
    public static Texture texRoughTour6 => CourseTextures.WindsweptGrass;

    /// <param name="tour">Counted from 1.</param>
    public static Texture RoughOf(int tour) =>
        tour switch
        {
            5 => texRoughTour5,
            6 => texRoughTour6,
            _ => CourseTextures.Grass,
        };
}
