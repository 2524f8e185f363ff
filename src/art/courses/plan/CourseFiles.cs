namespace Veltrana.Art.Courses;

/// <summary>Where the courses' sources lie in the content. Courses and holes are counted from 1.</summary>
public static class CourseFiles
{
    public const int Courses = 6,
        HolesPerCourse = 9;

    public static IEnumerable<(int Course, int Hole)> All =>
        from course in Enumerable.Range(1, Courses)
        from hole in Enumerable.Range(1, HolesPerCourse)
        select (course, hole);

    public static string Theme(int course) => $"courses/t{course}/course.theme";

    public static string Hole(int course, int hole) => $"courses/t{course}/l{hole}.hole";
}
