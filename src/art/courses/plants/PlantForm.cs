namespace Veltrana.Art.Courses;

/// <summary>The ways in which a plant can be built.</summary>
public enum PlantForm
{
    Broadleaf,
    Conifer,
    Column,
    Palm,
    Cactus,
    Barrel,
    Bush,
    Rosette,
    Fern,
    Rock,
}
