namespace Veltrana.Art.Courses;

/// <summary>One plant or stone where it stands. The yaw is in radians.</summary>
public readonly record struct Plant(PlantSpecies Species, Vector3 Position, float Yaw, float Scale);
