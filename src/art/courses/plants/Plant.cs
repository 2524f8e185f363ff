namespace Veltrana.Art.Courses;

/// <summary>One plant or stone where it stands. Each species is modelled in a few variants.</summary>
public readonly record struct Plant(PlantSpecies Species, Vector3 Position, int Variant, float Scale)
{
    public const int Variants = 4;
}
