namespace Veltrana.Engine;

/// <summary>Corrects the virtual camera on its node after each stage. On a brain's node it corrects the final picture.</summary>
public abstract class CameraExtension : Component
{
    public abstract void AfterStage(CameraStage stage, ref CameraState state, float deltaTime);

    protected override void OnEnable() => Node.Get<CameraPipeline>()?.Extensions.Add(this);

    protected override void OnDisable() => Node.Get<CameraPipeline>()?.Extensions.Remove(this);
}
