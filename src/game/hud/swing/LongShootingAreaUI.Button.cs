/*
 * Draws the swing button and its ribbon for a given power. ShowShootingPanel resets the button and
 * makes it interactable only if IsCurrentControlled holds; GameOnLongShotDown,
 * UpdateButtonPosition and UpdateButtonPositionWhenSwinging then follow the press, the pull and
 * the swing back. WearPressed changes the look, and PlaceButton the place and colour.
 */
namespace Veltrana.Game.Hud;

// The button and its ribbon.
public partial class LongShootingAreaUI
{
    static readonly Color colButtonGreen = Color.Hex(0xA4E63C);
    static readonly Curve greenColorMixtureCurve = Curve.Linear((0.88f, 0), (1, 1)),
        targetButtonAlphaCurve = Curve.Linear((0.25f, 0), (0.8f, 1));

    /// <summary>
    /// Step calls UpdateButtonPosition only while this is false, and that call sets it through
    /// WearPressed.
    /// </summary>
    bool IS_SHOOTING;

    public void ShowShootingPanel()
    {
        objLongShotArea.Visible = true;
        GameOnLongShotUpReset();
        animLongShotButton.Show();
        SetButtonInteractable(GameManager.I.IsCurrentControlled);
    }

    public void HideShootingPanel()
    {
        // A scale tween left running would go on resizing the panel after ResetArrowPanel has set
        // its scale to 0.
        _activeSequence?.Kill();
        (MOVING, VISIBLE, arrSpeed, objLongShotArea.Visible) = (false, false, 0, false);
        ResetArrowPanel();
        HideShootingButton();
    }

    public void HideShootingButton()
    {
        GameOnLongShotUpReset();
        animLongShotButton.HideImmediate();
        SetButtonInteractable(false);
    }

    public void SetButtonInteractable(bool interactable) =>
        btnLongShotButton.interactable = trLongShotButton.Interactable = interactable;

    public void GameOnLongShotDown()
    {
        WearPressed(true);
        PlaceButton(0, colButtonGreen);
    }

    public void GameOnLongShotUpReset()
    {
        WearPressed(false);
        PlaceButton(0, Color.White);
    }

    public void UpdateButtonPosition()
    {
        WearPressed(true);
        // Green gives way to white between 0.88 and 1, half way at 0.94, and white to red above 1,
        // half way at 1.25.
        PlaceButton(
            arrSpeed,
            arrSpeed > 1
                ? Reddened(arrSpeed)
                : Color.Lerp(colButtonGreen, Color.White, greenColorMixtureCurve.Evaluate(arrSpeed))
        );
    }

    /// <summary>The button flies back to the ball with the club, fading as it goes.</summary>
    public void UpdateButtonPositionWhenSwinging(float speed)
    {
        sprShootingButtonInside.Visible = false;
        PlaceButton(speed, Reddened(speed));
        // Half faded at 0.525; WearPressed brings both back to full alpha.
        trLongShotButton.Alpha = trLongShotRibbon.Alpha = targetButtonAlphaCurve.Evaluate(speed);
    }

    static Color Reddened(float power) => Color.Lerp(Color.White, Palette.Danger.Base, Overpower(power));

    void WearPressed(bool pressed)
    {
        IS_SHOOTING = sprShootingButtonInside.Visible = pressed;
        restHint.Visible = !pressed;
        trLongShotButton.Sprite = pressed ? SwingSkin.Knob : SwingSkin.Grip;
        trLongShotButton.Alpha = trLongShotRibbon.Alpha = 1;
    }

    void PlaceButton(float power, Color color)
    {
        // A power of 0.5 travels 200, 1 travels 400, 1.25 travels 400 + 100 and 1.5 the full 600.
        // The ribbon gets the same length, so it ends at the button's centre.
        var travel = Pull.FullSwing * Maths.Clamp01(power) + Pull.SwingOverdraw * Overpower(power);
        (trLongShotButton.AnchoredY, trLongShotButton.Color) = (-travel, color);
        trLongShotRibbon.Set(travel, color);
    }
}
