namespace Veltrana.Art.Golfers;

/// <summary>The left or the right of the body.</summary>
internal readonly record struct Side(int Index)
{
    public static readonly Side Left = new(0),
        Right = new(1);
    public static readonly Side[] Both = [Left, Right];

    /// <summary>The sign of x on this side.</summary>
    public float Sign => Index * 2 - 1;
    public Bone Arm => Bone.LeftArm + Index;
    public Bone Forearm => Bone.LeftForearm + Index;
    public Bone Hand => Bone.LeftHand + Index;
    public Bone Thigh => Bone.LeftThigh + Index;
    public Bone Shin => Bone.LeftShin + Index;
    public Bone Foot => Bone.LeftFoot + Index;
}
