namespace Veltrana.Game.Flight;

/// <summary>The aiming camera's zoom, from 0 (low and near) to 1, and its heading in degrees.</summary>
public sealed class FreeCameraZoomRotate : Component
{
    const string Clearing = "uClearing";

    /// <summary>Metres. Zoomed in, the camera is lower than the treetops, so the plants this near it are left out.</summary>
    const float ClearingRadius = 17;

    public Node? trFocus;

    public float Height => FreeLook.Vertical;
    public float Rotation => FreeLook.Horizontal;

    FreeLookBody FreeLook => (FreeLookBody)Node.Get<VirtualCamera>()!.Body!;

    public float GetCamRotation() => Rotation;

    public void ZoomIn(float amount) => FreeLook.Vertical -= amount;

    public void ZoomOut(float amount) => FreeLook.Vertical += amount;

    public void Rotate(float degrees) => FreeLook.Horizontal += degrees;

    public void SetCameraHeight(float height) => FreeLook.Vertical = height;

    public void SetCameraRotation(float degrees) => FreeLook.Horizontal = degrees;

    public void UpdateCameraMaximalOrbitAndRotationOnStart()
    {
        FreeLook.Orbits[0].Height = X.i.maxCameraHeight;
        FreeLook.Horizontal = X.i.isRotated ? -90 : 0;
    }

    // The plants grow back as the view blends away to another camera.
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } view)
            Shader.Globals.Set(Clearing, ClearingRadius - Vector3.Distance(view.Node.Position, Node.Position));
    }

    protected override void OnDisable() => Shader.Globals.Set(Clearing, 0f);
}
