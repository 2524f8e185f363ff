namespace Veltrana.Art.Courses;

/// <summary>The quarters of the foliage atlas.</summary>
enum Foliage
{
    Solid,
    Sprig,
    Bough,
    Tuft,
}
