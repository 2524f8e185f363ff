namespace Veltrana.Engine;

/// <summary>What a camera puts behind the things it draws.</summary>
public enum CameraClear
{
    Sky,
    Color,
    DepthOnly,
}
