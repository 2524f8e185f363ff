namespace Veltrana.Engine;

/// <summary>Works out a camera state in stages, which the extensions on its node may correct.</summary>
public abstract class CameraPipeline : Component
{
    internal List<CameraExtension> Extensions { get; } = [];

    private protected void Extend(CameraStage stage, ref CameraState state, float deltaTime)
    {
        foreach (var extension in Extensions)
            extension.AfterStage(stage, ref state, deltaTime);
    }
}
