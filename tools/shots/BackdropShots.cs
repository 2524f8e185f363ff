using Veltrana.Art.Courses;
using Veltrana.Desktop;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Each course as the menus show it.</summary>
public static class BackdropShots
{
    [Shots("backdrops")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = new DesktopHost(540, 960, sound: false);
        var camera = Scenes.Kept.Add(new Camera { IsMain = true });
        for (var course = 1; course <= CourseFiles.Courses; course++)
        {
            Task<Texture> picture;
            Task both;
            using (MainThread.Enter())
                both = Task.WhenAll(
                    picture = CourseBackdrop.Picture(course, 900, 500),
                    CourseBackdrop.ShowBehind(camera, course)
                );
            while (!both.IsCompleted)
                host.Step(1 / 60.0);
            host.Step(1 / 60.0);
            host.Screenshot(Path.Combine(folder, $"backdrop-{course}.png"));
            File.WriteAllBytes(Path.Combine(folder, $"postcard-{course}.png"), picture.Result.EncodePng());
        }
    }
}
