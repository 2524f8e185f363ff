namespace Veltrana.Game.Menu;

/// <summary>A pose of the menu's camera.</summary>
public sealed record CamTransfromSettings(Vector3 position, Vector3 eulerAngles);

/// <summary>Looks at the golfer behind the pages, and moves between its main-page and customisation poses.</summary>
public sealed class MenuCamera : Component
{
    public const float ModelHeight = 1.85f;
    const float lerpTime = 0.2f;

    readonly Node models;
    CamTransfromSettings start = new(new(0f, 1f, -5f), Vector3.Zero),
        target;
    Tween? seq;

    public MenuCamera(Node models)
    {
        this.models = models;
        I = this;
        cam = Node.Add(new Camera { FieldOfView = 26f, Background = Palette.Deep });
        mainScreenCamSettings = customScreenCamSettings = target = start;
        Place(start);
    }

    public static MenuCamera I
    {
        get => Live(field);
        private set;
    } = null!;

    public Camera cam { get; }
    public CamTransfromSettings mainScreenCamSettings { get; private set; }
    public CamTransfromSettings customScreenCamSettings { get; private set; }

    CamTransfromSettings Pose => new(Node.Position, Node.EulerAngles);

    /// <summary>Stands the golfer on the course that the tour is played on.</summary>
    public void ShowCourseOfTour(int tour)
    {
        models.AddChild(CourseBackdrop.Floor());
        // Taken while the splash fades, where its long frame does not hold up the menu.
        CourseBackdrop
            .ShowBehind(cam, LevelRotation.GetRealTours(Math.Max(1, tour)).FirstOrDefault(1), MenuLull.SplashFades)
            .Forget();
    }

    /// <summary>The level pose from which something of that height, centred on a point, fills the height of a screen area.</summary>
    public CamTransfromSettings Framing(Vector3 centre, float height, Rect area)
    {
        var metresPerUnit = height / area.Height;
        var distance = metresPerUnit * Screen.Height / 2f / MathF.Tan(cam.FieldOfView / 2f * Maths.DegToRad);
        var offCentre = (area.Center - Screen.Size / 2f) * metresPerUnit;
        return new(centre - offCentre.WithZ(distance), Vector3.Zero);
    }

    /// <summary>Works out both poses from the areas of the screen that the golfer should fill.</summary>
    public void FitPoses(Rect onMainPage, Rect onCustomisationPage)
    {
        var centre = models.Position + Vector3.Up * ModelHeight / 2f;
        mainScreenCamSettings = Framing(centre, ModelHeight, onMainPage);
        customScreenCamSettings = Framing(centre, ModelHeight, onCustomisationPage);
    }

    public void SetCameraStartSettings() => Place(target = start = mainScreenCamSettings);

    public void SetCustomScreenLerpTarget() => target = customScreenCamSettings;

    public void ResetCameraLerpTarget(Vector3 targetPos, Vector3 targetRot) => target = new(targetPos, targetRot);

    public CamTransfromSettings GetTransformSettings() => start;

    /// <summary>0 is the main page and 1 the target. A swipe takes over from a running animation.</summary>
    public void Interpolate(float interpolant)
    {
        if (seq is { IsPlaying: true })
        {
            target = Pose;
            seq.Kill();
        }
        var share = Maths.Clamp01(interpolant);
        Node.SetPose(
            Vector3.Lerp(start.position, target.position, share),
            Quaternion.Lerp(Quaternion.Euler(start.eulerAngles), Quaternion.Euler(target.eulerAngles), share)
        );
    }

    public void Lerp(Vector3 targetPos, Vector3 targetRot) => Animate(targetPos, targetRot, lerpTime);

    public void Animate(Vector3 pos, Vector3 rot, float time)
    {
        seq?.Kill();
        seq = Tween
            .Sequence(this)
            .Append(Node.TweenPosition(pos, time))
            .Join(Node.TweenRotation(rot, time))
            .OnComplete(() => target = Pose);
    }

    void Place(CamTransfromSettings pose) => Node.SetPose(pose.position, Quaternion.Euler(pose.eulerAngles));
}
