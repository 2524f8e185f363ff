namespace Veltrana.Art.Golfers;

/// <summary>The bones of a golfer. Each left bone is followed by its right one.</summary>
internal enum Bone
{
    Pelvis,
    Spine,
    Chest,
    Head,
    Ponytail,
    LeftArm,
    RightArm,
    LeftForearm,
    RightForearm,
    LeftHand,
    RightHand,
    LeftThigh,
    RightThigh,
    LeftShin,
    RightShin,
    LeftFoot,
    RightFoot,
    Club,
}
