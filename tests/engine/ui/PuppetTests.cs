/*
 * Checks that a puppet paints a still pose once, then plays to its end, completes once and hands
 * painted frames back through the draw list.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public class PuppetTests : UiTest
{
    [Fact]
    public void A_puppet_holds_a_sought_pose_and_plays_to_one_completion_giving_its_frames_back()
    {
        var (painted, completions, released) = (new List<float>(), 0, 0);
        var list = new UiDrawList();
        var puppet = new Puppet { Act = new(1, (_, _, seconds) => painted.Add(seconds)), Seconds = 0.5f }.Size(100);
        puppet.Completed.Add(() => completions++);
        Show(puppet);

        Watch(10);
        Assert.Equal([0.5f], painted);

        puppet.IsPlaying = true;
        Watch(60);
        Assert.Equal((1, 1f, false), (completions, painted[^1], puppet.IsPlaying));
        // Released is added up after each Build, and by the end all but two of the painted poses
        // have come back.
        Assert.Equal(painted.Count - 2, released);

        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                FrameLoop.Step(Frame);
                list.Build();
                released += list.Released.Count;
            }
        }
    }
}
