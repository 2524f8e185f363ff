namespace Veltrana.Engine;

/// <summary>How the picture passes from one virtual camera to the next.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Time)
{
    public static CameraBlend Cut => default;

    public static CameraBlend EaseInOut(float time) => new(BlendStyle.EaseInOut, time);
}
