namespace Veltrana.Game.Hud;

/// <summary>Covers the screen, and on a squat one shrinks its children so that they keep their full height.</summary>
public sealed class DesignLayer : Widget
{
    const float DesignHeight = 1920;

    public DesignLayer(params IEnumerable<Widget?> children) => this.With(children).At(Anchor.Center);

    /// <summary>1, and less on a squat screen, where the course's picture is smaller by as much.</summary>
    public static float Shrink => Math.Min(1, Screen.Height / DesignHeight);

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        if (Size != Screen.Size / Shrink)
            this.Scaled(Shrink).Size = Screen.Size / Shrink;
    }
}
