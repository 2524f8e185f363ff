namespace Veltrana.Game.Hud;

/// <summary>An icon that pulses while the room answers slowly.</summary>
public sealed partial class HighPingWarning : View
{
    const float FadeSeconds = 0.25f;

    // It listens while hidden too, or a ping that recovers between holes would leave it pulsing.
    protected override void OnWake()
    {
        PhotonController.OnHighPing.Add(ShowSprite);
        PhotonController.OnHighPingEnd.Add(HideSprite);
    }

    void ShowSprite()
    {
        Tween.KillAll(imgSprite);
        imgSprite
            .TweenAlpha(0.4f, FadeSeconds)
            .OnComplete(() => imgSprite.TweenAlpha(0.8f, 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
    }

    void HideSprite()
    {
        Tween.KillAll(imgSprite);
        imgSprite.TweenAlpha(0, FadeSeconds);
    }
}
