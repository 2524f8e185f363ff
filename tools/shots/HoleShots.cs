/*
 * Three commands that look at holes through a HoleViewer, without a match. Take goes through the
 * course files and saves the viewer's views and a minimap for each hole chosen. TakeEffects sets
 * off particle effects on one green, and TakeWater compares a pond at two moments. In each, the
 * viewer has to load a level before it can show a view.
 */
using Veltrana.Art.Courses;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Every hole from above, from its tee and on its green, with its minimap. "--only T3" picks by name; "--preset 0" is the low one.</summary>
public static class HoleShots
{
    [Shots("holes")]
    static void Take(string folder, Arguments arguments)
    {
        using var viewer = new HoleViewer(arguments);
        var only = (arguments.Text("only") ?? "").Split(',');
        foreach (var (course, hole) in CourseFiles.All)
        {
            // The tee follows from the hole: 1 to 3 have tee 1, 4 to 6 tee 2 and 7 to 9 tee 3, so
            // hole 6 of course 1 is "T1L6T2".
            var name = $"T{course}L{hole}T{(hole - 1) / 3 + 1}";
            // One match among the parts between commas is enough, and it may be anywhere in the
            // name: "T3" also takes "T1L7T3".
            if (!only.Any(name.Contains))
                continue;
            viewer.Load(name, arguments.Number("preset", 2));
            foreach (var view in Enum.GetValues<HoleViewer.View>())
            {
                viewer.Show(view);
                viewer.Host.Screenshot(Path.Combine(folder, $"hole-{name}-{view.ToString().ToLowerInvariant()}.png"));
            }
            // Drawn from the text of the hole and its theme, not from the level loaded in the
            // viewer.
            var map = Minimaps.Of(
                Resources.ReadText(CourseFiles.Hole(course, hole)),
                Resources.ReadText(CourseFiles.Theme(course))
            );
            File.WriteAllBytes(Path.Combine(folder, $"hole-{name}-map.png"), map.Picture.EncodePng());
        }
    }

    [Shots("course-effects")]
    static void TakeEffects(string folder, Arguments arguments)
    {
        using var viewer = new HoleViewer(arguments);
        viewer.Load("T1L6T1");
        var (level, particles) = (viewer.Level, Scenes.Kept.Add(new PlayerParticles()));
        // Moves the particles 0.6 to the side of the hole and keeps that position for the effects
        // played there.
        var ball = particles.Node.Position = level.trHole.Position + Vector3.Left * 0.6f;
        foreach (var kind in Enum.GetValues<PARTICLE>())
            Catch(kind.ToString(), () => particles.PlayParticle(kind, ball));
        Catch("holed", () => level.holeParticles.ShotParticles(-1));
        Catch("glow", level.holeParticles.ShowHoleGlow);
        Catch("marker", () => level.flag.RemoveFlagPole(0.2f, 0, distance: 30, more: false));

        // Clears what earlier effects left in the air, in the level as well as in the player's
        // particles, so that each picture shows one effect. Show steps a frame of 1/60 s, so 26 of
        // them take the picture about 0.43 s after the start.
        void Catch(string name, Action effect)
        {
            level
                .Node.GetAllInChildren<ParticleSystem>()
                .Concat(particles.Node.GetAllInChildren<ParticleSystem>())
                .ToList()
                .ForEach(system =>
                {
                    system.Stop();
                    system.Clear();
                });
            effect();
            for (var frame = 0; frame < 26; frame++)
                viewer.Show(HoleViewer.View.Green);
            viewer.Host.Screenshot(Path.Combine(folder, $"effect-{name.ToLowerInvariant()}.png"));
        }
    }

    /// <summary>The pond of a hole seen from its tee, then ten seconds later, while its ripples drift.</summary>
    [Shots("water")]
    static void TakeWater(string folder, Arguments arguments)
    {
        const int FramesASecond = 30;
        using var viewer = new HoleViewer(arguments);
        viewer.Load(arguments.Text("only") ?? "T1L6T1");
        // The hole chosen must have a scrolling texture, as its offset is read below.
        var scroll = Scenes.Find<TextureScroll>()!;
        // Runs twice, for 0 and 10. The inner loop makes 300 steps of 1/30 s, which are the ten
        // seconds between the pictures.
        for (var second = 0; second <= 10; second += 10)
        {
            viewer.Show(HoleViewer.View.Tee);
            viewer.Host.Screenshot(Path.Combine(folder, $"water-{second}s.png"));
            Console.WriteLine($"water offset at {second} s: {scroll.Offset:0.000}");
            for (var frame = 0; frame < 10 * FramesASecond; frame++)
                viewer.Host.Step(1.0 / FramesASecond);
        }
    }
}
