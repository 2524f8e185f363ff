namespace Veltrana.Engine;

/// <summary>Decides where a virtual camera stands.</summary>
public abstract class CameraBody
{
    public abstract Vector3 Place(VirtualCamera camera, Damper damper);
}
