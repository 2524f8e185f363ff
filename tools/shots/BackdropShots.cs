/*
 * Sets up one camera, floor and ball that stay for the whole run, then changes only the backdrop
 * behind them from course to course. Each course gives two files: a screenshot of the whole scene,
 * and the picture of the course encoded on its own.
 */
using Veltrana.Art;
using Veltrana.Art.Courses;
using Veltrana.Desktop;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Each course as the menus show it, with a ball to throw a shadow on the stage.</summary>
public static class BackdropShots
{
    [Shots("backdrops")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = ShotsCommand.Host(arguments);
        var camera = Scenes.Kept.Add(new Camera { IsMain = true });
        camera.Node.Position = new Vector3(0, 1.6f, -5);
        camera.Node.LookAt(Vector3.Up * 0.8f);
        Scenes.Kept.Add(CourseBackdrop.Floor());
        var standIn = new MeshBuilder();
        standIn.Ball(Vector3.Up * 0.4f, new(0.4f), Vector3.One);
        Scenes
            .Kept.Add(new ProjectedShadow())
            .Node.Add(new MeshRenderer(standIn.ToMesh("Ball"), Material.Lit(Color.White)));
        for (var course = 1; course <= CourseFiles.Courses; course++)
        {
            Task<Texture> picture;
            Task both;
            using (MainThread.Enter())
                both = Task.WhenAll(
                    picture = CourseBackdrop.Picture(course, 900, 500),
                    CourseBackdrop.ShowBehind(camera, course)
                );
            // Steps the host instead of blocking on the tasks, so that frames go on while they
            // load.
            while (!both.IsCompleted)
                host.Step(1 / 60.0);
            // One more frame, so that the backdrop is drawn before the screenshot.
            host.Step(1 / 60.0);
            host.Screenshot(Path.Combine(folder, $"backdrop-{course}.png"));
            File.WriteAllBytes(Path.Combine(folder, $"postcard-{course}.png"), picture.Result.EncodePng());
        }
    }
}
