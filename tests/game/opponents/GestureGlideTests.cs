/*
 * Steps a GestureGlide at 60 frames a second, collecting the X values it shows and the one it
 * finishes with.
 */
using System.Numerics;
using Veltrana.Game.Opponents;

namespace Veltrana.Game.Tests.Opponents;

public sealed class GestureGlideTests
{
    const float Frame = 1 / 60f;

    [Theory]
    [InlineData(1 / 75f)]
    [InlineData(0.1f)]
    public void An_opponents_gesture_reaches_each_sample_as_the_next_is_due_and_then_settles(float closingSeconds)
    {
        var (shown, finished) = (new List<float>(), new List<float>());
        var glide = new GestureGlide(1 / 15f, closingSeconds, v => shown.Add(v.X), v => finished.Add(v.X));

        // A sample interval of 1/15 second spans four frames, so the way from 0 to 4 shows 0, 1, 2
        // and 3.
        glide.Follow(new Vector3(4, 0, 0));
        var followed = Enumerable.Range(0, 4).Count(_ => glide.Step(Frame));
        Assert.Equal(0, followed);
        Assert.Equal([0, 1, 2, 3], shown.Select(value => MathF.Round(value)));

        shown.Clear();
        glide.Close(new Vector3(8, 0, 0));
        // Starts at one to count the step that returns true, which reports to the finishing
        // callback alone. A closing time of 1/75 second is shorter than a frame, so just one value
        // is shown before it.
        var frames = 1;
        while (!glide.Step(Frame))
            frames++;
        Assert.InRange((frames - 1) * Frame, closingSeconds - 1e-4f, closingSeconds + Frame);
        Assert.Equal(4, shown[0]);
        Assert.All(shown, value => Assert.InRange(value, 4, 8));
        Assert.Equal([8], finished);

        Assert.False(glide.Step(Frame));
        Assert.Equal(frames - 1, shown.Count);
    }
}
