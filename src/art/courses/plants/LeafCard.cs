namespace Veltrana.Art.Courses;

/// <summary>A picture of foliage that always faces the camera. The normal only lights it.</summary>
readonly record struct LeafCard(
    Foliage Picture,
    Vector3 Centre,
    Vector3 Normal,
    float Radius,
    float Roll,
    Vector3 Top,
    Vector3 Bottom
);
