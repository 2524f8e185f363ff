namespace Veltrana.Game.Menu;

/// <summary>Takes a still picture of what a camera sees, at the size of its target.</summary>
public sealed class CameraCapture(Camera? camera) : Component
{
    const int BlankSize = 128;

    public Sprite GetPhoto() =>
        new(
            camera is null
                ? Texture.Paint(BlankSize, BlankSize, canvas => canvas.Clear(Color.White.ToSkia()))
                : camera.Photograph(camera.Target?.Width ?? BlankSize, camera.Target?.Height ?? BlankSize)
        );
}
