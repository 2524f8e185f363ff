namespace Veltrana.Engine;

/// <summary>Drives the camera on its node by the live virtual camera, and blends when that changes.</summary>
public sealed class CameraBrain : CameraPipeline
{
    /// <summary>The cameras in the picture, oldest first. Each fades in over the blend of those before it.</summary>
    readonly List<Shot> shots = [];

    /// <summary>Used for the next change of the live camera.</summary>
    public CameraBlend DefaultBlend { get; set; } = CameraBlend.EaseInOut(1);
    public VirtualCamera? LiveCamera => shots.Count > 0 ? shots[^1].Camera : null;
    public bool IsBlending => shots.Count > 1;

    /// <summary>Jumps to the end of a running blend.</summary>
    public void CancelBlend()
    {
        if (IsBlending)
            shots.RemoveRange(0, shots.Count - 1);
    }

    protected internal override void OnCameraUpdate()
    {
        ChooseLiveCamera();
        foreach (var camera in VirtualCamera.All)
            camera.Advance(Time.Delta);
        Show(Time.Delta);
    }

    void ChooseLiveCamera()
    {
        VirtualCamera? best = null;
        foreach (var camera in VirtualCamera.All)
        {
            if (best is null || camera.Outranks(best))
                best = camera;
        }
        if (best is null || best == LiveCamera)
            return;
        if (DefaultBlend.Style == BlendStyle.Cut || DefaultBlend.Time <= 0)
        {
            shots.Clear();
            best.Snap();
        }
        shots.Add(new Shot(best, DefaultBlend.Time));
    }

    void Show(float deltaTime)
    {
        if (shots.Count == 0)
            return;
        for (var i = shots.Count - 1; i > 0; i--)
        {
            if ((shots[i].Age += deltaTime) < shots[i].BlendTime)
                continue;
            shots.RemoveRange(0, i);
            break;
        }
        var state = shots[0].Camera.State;
        for (var i = 1; i < shots.Count; i++)
            state = CameraState.Blend(state, shots[i].Camera.State, shots[i].Weight);
        Extend(CameraStage.Body, ref state, deltaTime);
        Extend(CameraStage.Aim, ref state, deltaTime);
        Node.Position = state.CorrectedPosition;
        Node.Rotation = state.Rotation;
        Node.Get<Camera>()?.FieldOfView = state.FieldOfView;
    }

    sealed record Shot(VirtualCamera Camera, float BlendTime)
    {
        public float Age { get; set; }
        public float Weight => Maths.SmoothStep(0, BlendTime, Age);
    }
}
