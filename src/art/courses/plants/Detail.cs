namespace Veltrana.Art.Courses;

/// <summary>How finely a plant is modelled.</summary>
enum Detail
{
    Near,
    Middle,
    Far,
    Distant,
}
