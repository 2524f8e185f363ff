/*
 * Pins what Animator.PoseStep does to an animator: poses are taken at whole steps, while time and
 * events run on unstepped. Each clip writes its own time into channel 0, so the pose read after an
 * Advance is the time at which the clip was posed. PoseStep is static, so each test puts it back
 * to 0 in a finally block.
 */
namespace Veltrana.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void A_pose_step_poses_the_clip_at_whole_steps_while_its_time_and_events_run_on()
    {
        var animator = new Animator(1);
        animator.Add(
            new AnimatorState(
                "Idle",
                new AnimationClip(4, (seconds, channels) => channels[0] = seconds) { Events = [(0.3f, "glance")] }
            )
        );
        List<string> seen = [];
        animator.EventRaised += name => seen.Add($"{name} at {animator.NormalizedTime * 4}");
        try
        {
            Animator.PoseStep = 0.25f;
            List<float> poses = [];
            for (var frame = 0; frame < 4; frame++)
            {
                // Time runs 0.125, 0.25, 0.375, 0.5, and each is cut down to a whole 0.25: 0,
                // 0.25, 0.25, 0.5. The event at 0.3 is heard at 0.375, the first frame past it.
                animator.Advance(0.125f);
                poses.Add(animator.Channels[0]);
            }
            Animator.PoseStep = 0;
            animator.Advance(0.125f);
            poses.Add(animator.Channels[0]);

            Assert.Equal([0, 0.25f, 0.25f, 0.5f, 0.625f], poses);
            Assert.Equal(["glance at 0.375"], seen);
        }
        finally
        {
            Animator.PoseStep = 0;
        }
    }

    [Fact]
    public void A_loop_posed_in_steps_takes_the_same_few_poses_every_time_round()
    {
        // 1 s is no whole number of 0.3 s steps: it is cut into three of a third each.
        var animator = new Animator(1);
        animator.Add(
            new AnimatorState(
                "Idle",
                new AnimationClip(1, (seconds, channels) => channels[0] = seconds) { Loops = true }
            )
        );
        try
        {
            Animator.PoseStep = 0.3f;
            // Thirty rounds are gathered by exact value, so a pose that drifted by one rounding
            // error would show as a fourth.
            HashSet<float> poses = [];
            for (var frame = 0; frame < 300; frame++)
            {
                animator.Advance(0.1f);
                poses.Add(animator.Channels[0]);
            }

            Assert.Equal([0, 1 / 3f, 2 / 3f], poses.Order());
        }
        finally
        {
            Animator.PoseStep = 0;
        }
    }
}
