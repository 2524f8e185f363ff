namespace Veltrana.Game.Hud;

/// <summary>The banner that opens a turn and the one that ends a shot: a line of text over the shot number and a figure.</summary>
public sealed partial class ShotInfoPopup : View
{
    const float FadeSeconds = 0.15f,
        SwapSeconds = 0.07f;
    const float AvatarSize = 200;

    Tween? fade;

    public ShotInfoPopup() => HideShotInfoPanelImmediate();

    /// <summary>A running fade is cut off, but whoever waits for its tween still hears of its end.</summary>
    public void HideShotInfoPanelImmediate()
    {
        fade?.Kill();
        (Alpha, Visible) = (0, false);
    }

    /// <summary>The popup stays when the tween is over.</summary>
    public Tween ShowPanel(float delay, float waitTime)
    {
        Visible = true;
        return Fade(1, delay).AppendInterval(waitTime);
    }

    public Tween HidePanel(float delay) => Fade(0, delay);

    public void PreparePlayerPanel(Sprite? playerImage, bool isVip, string info, string shotNum, string shotInfo)
    {
        Prepare(Palette.Gain, info, shotNum, shotInfo, withPlayer: true);
        (sprPlayer.Picture.Sprite, sprPlayer.IsVip) = (playerImage ?? Sprites.Get("icons/profile"), isVip);
    }

    /// <summary>A tournament's later shots: the player's picture over the shot number and the par, with no line.</summary>
    public void PreparePlayerPanelTournament(Sprite? playerImage, bool isVip, string shotNum, string shotInfo)
    {
        PreparePlayerPanel(playerImage, isVip, "", shotNum, shotInfo);
        banner.Visible = false;
    }

    public void PrepareNonPlayerPanel(string info, string shotNum, string shotInfo, bool isLoss = false) =>
        Prepare(isLoss ? Palette.Danger : Palette.Gain, info, shotNum, shotInfo, withPlayer: false);

    public Sequence ChangePlayerPanelText(string newString) =>
        Tween
            .Sequence(this)
            .Append(txtPlayerText.TweenAlpha(0, SwapSeconds))
            .AppendCallback(() => txtPlayerText.Text = newString)
            .Append(txtPlayerText.TweenAlpha(1, SwapSeconds));

    void Prepare(Ramp ramp, string info, string shotNum, string shotInfo, bool withPlayer)
    {
        (banner.Sprite, banner.Visible, sprPlayer.Visible, objClassicShotInfo.Visible) = (
            Skin.Pennant(ramp, twoTails: true),
            true,
            withPlayer,
            true
        );
        (txtPlayerText.Text, txtShotNumber.Text, txtShotInfo.Text) = (info, shotNum, shotInfo);
    }

    Sequence Fade(float alpha, float delay)
    {
        fade?.Kill();
        fade = this.TweenAlpha(alpha, FadeSeconds).SetDelay(delay).OnComplete(() => Visible = alpha > 0);
        return Tween.Sequence(this).AppendInterval(delay + FadeSeconds);
    }
}
