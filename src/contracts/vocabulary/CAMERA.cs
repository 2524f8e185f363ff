namespace Veltrana.Contracts;

/// <summary>The virtual cameras of the course view.</summary>
public enum CAMERA
{
    NONE,
    FLY_OVER,
    LONG_SHOT,
    SHOT_ONE,
    SHOT_TWO,
    TRACKING,
    FOLLOW,
    SECOND_FOLLOW,
    ANIM_FOLLOW,
    ANIM_SECOND_FOLLOW,
    SLOW_DOWN,
    AFTER_SLOWDOWN,
    PUTTING,
    PUTTING2,
    GREEN,
    HOLE,
}
