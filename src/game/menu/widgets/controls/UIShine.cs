namespace Veltrana.Game.Menu;

/// <summary>A band of light that sweeps across its parent, again and again.</summary>
public sealed partial class UIShine : Widget
{
    readonly Image imgRT = Ui.Sprite("fx/shine").At(Anchor.TopLeft).Pivot(Anchor.BottomRight).Size(0);
    readonly float duration;
    Tween? tween;

    public void Shine()
    {
        tween?.Kill();
        imgRT.Size(Width + Height).AnchoredPosition = Vector2.Zero;
        var finalPos = (Size + imgRT.Size) * new Vector2(1, -1);
        tween = imgRT.TweenAnchored(finalPos, duration).SetEase(Ease.Linear).OnComplete(Shine);
    }

    /// <summary>Lets the present sweep finish.</summary>
    public void Stop() => tween?.OnComplete(null);
}
