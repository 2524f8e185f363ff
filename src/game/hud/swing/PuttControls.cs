namespace Veltrana.Game.Hud;

/// <summary>The putt's press area, which is the whole screen, with the power beside the ball and the pull under the finger.</summary>
public sealed partial class PuttControls : View
{
    const float KnobSize = 120;

    CustomAnimation animPuttingShotDown = null!;

    // The power on show, which is written again only when it changes.
    float? shownPower;

    public PuttControls(Action onDown, Action onUp)
    {
        area.PointerDown.Add(_ => onDown(), this);
        area.PointerUp.Add(_ => onUp(), this);
    }

    public void Offer()
    {
        ShowPower(0);
        animPuttingShotDown.HideImmediate();
        Visible = hint.Visible = true;
    }

    public void Follow(Vector2 ball)
    {
        atBall.AnchoredPosition = ball;
        hint.Alpha = 0.8f + 0.2f * MathF.Sin((float)Time.Now * 5);
    }

    public void Press(Vector2 point)
    {
        (animPuttingShotDown.Widget.AnchoredPosition, hint.Visible) = (point, false);
        ShowDrag(Vector2.Zero);
        animPuttingShotDown.Show();
    }

    public void ShowDrag(Vector2 drag)
    {
        knob.AnchoredPosition = drag;
        pullArm.Rotated(MathF.Atan2(drag.X, -drag.Y) * Maths.RadToDeg);
        ribbon.Set(drag.Length(), Palette.Gain.Top);
        ribbon.Scroll(Time.Delta / 2);
    }

    public void ShowPower(float power)
    {
        if (power != shownPower)
            (txtPuttingPower.Text, shownPower) = (Numbers.Percent(power * 100, "F0"), power);
        // Greyed, the power says that letting go now calls the putt off.
        var isNoStroke = power < Pull.LeastStroke;
        txtPuttingPower.Color =
            power > 1 ? Palette.Danger.Top
            : isNoStroke ? Palette.Disabled.Top
            : Color.White;
        knob.Color =
            power > 1 ? Palette.Danger.Top
            : isNoStroke ? Palette.Disabled.Base
            : Palette.Gain.Top;
    }

    public void Release()
    {
        animPuttingShotDown.Hide();
        hint.Visible = true;
    }
}
