namespace Veltrana.Engine;

/// <summary>Draws the world from its node, looking along its forward axis. Screen points are game pixels, y up.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> EnabledCameras = [];

    /// <summary>The enabled cameras, in the order in which they were enabled.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>The camera marked <see cref="IsMain"/> that was enabled last.</summary>
    public static Camera? Main => EnabledCameras.FindLast(camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 50;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 6000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public int Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;
    public Lighting? Lighting { get; set; }

    /// <summary>Where the picture goes; null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Whether a window wider than the game shows more of this camera's world beside it. The game's own part of the
    /// window, and every screen point, stay as they are: only the sides see further.
    /// </summary>
    public bool FillsWindow { get; set; }

    public float Aspect => Target is { } target ? (float)target.Width / target.Height : Screen.Width / Screen.Height;

    public RenderView View => ViewAt(Aspect);

    /// <summary>The same view with another width for its height, about the same middle: a wider one sees more at either side.</summary>
    public RenderView ViewAt(float aspect) =>
        new(Node.Position, Node.Rotation, ProjectionAt(aspect))
        {
            CullingMask = CullingMask,
            Lighting = Lighting ?? Lighting.Current,
        };

    Vector2 PixelSize => Target is { FollowsScreen: false } target ? new(target.Width, target.Height) : Screen.Size;

    float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    Matrix4x4 ProjectionAt(float aspect) =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), aspect, Near, Far);

    /// <summary>Draws into the target now, even while the camera is disabled.</summary>
    public void Render() => IGraphicsDevice.Current?.Render(this);

    /// <summary>Draws once and returns the picture. The headless host returns a blank one of the same size.</summary>
    public Texture Photograph(int width, int height)
    {
        var previous = Target;
        var film = Target = new RenderTexture(width, height);
        Render();
        Target = previous;
        var picture = film.ReadPixels();
        IGraphicsDevice.Current?.Release(film);
        return picture;
    }

    /// <summary>x and y from 0 to 1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Inverse(Node.Rotation));
        var height = 2 * HalfHeightAt(local.Z);
        return height == 0 ? Vector3.Zero : new(0.5f + local.X / (height * Aspect), 0.5f + local.Y / height, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var height = 2 * HalfHeightAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z);
        return Node.Position + Vector3.Transform(local, Node.Rotation);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1));

    public Vector2 ScreenToViewport(Vector2 point) => point / PixelSize;

    public Vector2 ViewportToScreen(Vector2 point) => point * PixelSize;

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / PixelSize);

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        var slope = Orthographic ? Vector2.Zero : (2 * point - Vector2.One) * new Vector2(Aspect, 1) * HalfHeightAt(1);
        var direction = Vector3.Transform(Vector3.Normalize(new Vector3(slope, 1)), Node.Rotation);
        return new Ray(ViewportToWorld(new Vector3(point, Near)), direction);
    }

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);
}
