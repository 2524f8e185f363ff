namespace Veltrana.Engine;

/// <summary>The steps in which a virtual camera finds its state: first where it stands, then where it looks.</summary>
public enum CameraStage
{
    Body = 0,
    Aim = 1,
}
