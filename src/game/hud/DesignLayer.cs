namespace Veltrana.Game.Hud;

/// <summary>Covers the screen, and on a squat one shrinks its children so that they keep their full height.</summary>
public sealed class DesignLayer : Widget
{
    const float DesignHeight = 1920;

    public DesignLayer(params IEnumerable<Widget?> children) => this.With(children).At(Anchor.Center);

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        var scale = Math.Min(1, Screen.Height / DesignHeight);
        if (Size != Screen.Size / scale)
            this.Scaled(scale).Size = Screen.Size / scale;
    }
}
