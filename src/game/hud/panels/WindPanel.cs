/*
 * Shows wind direction and strength, and how the chosen ball and tee alter the shot. SetWind
 * stores the wind and writes it plainly; ShowBonuses then works the ball's resistance into the
 * speed and fills the rows, so it has to follow SetWind. TurnArrow is to be called repeatedly,
 * since the arrow's wobble comes from the clock.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

/// <summary>The wind as the ball will feel it, with what the ball and the tee add to the shot in rows below.</summary>
public sealed partial class WindPanel(Action onClick) : View
{
    public const float PanelWidth = 176;
    const float CompassSize = 116;

    /// <summary>From this speed on the arrow wobbles at its fastest.</summary>
    const float StrongWind = 5;

    static readonly Color Eased = Color.Hex(0xA4FF91),
        Worsened = Color.Hex(0xFF5C40);
    static readonly Sprite Compass = Sprite.Painted(CompassSize, CompassSize, PaintCompass),
        Arrow = Sprite.Painted(CompassSize, CompassSize, PaintArrow);

    Widget windArrow = null!;
    Label txtWindSpeed = null!,
        plainWindText = null!,
        txtResistance = null!;
    float fWindAngle,
        fWindSpeed;

    /// <summary>The wind before the ball's resistance, and that resistance, for the screen to show on request.</summary>
    public Widget Details { get; private set; } = null!;

    /// <summary>
    /// Writes the unaltered speed to both labels. The one in the details card keeps it, while
    /// ShowBonuses overwrites the readout.
    /// </summary>
    public void SetWind(float angle, float speed)
    {
        (fWindAngle, fWindSpeed) = (angle, speed);
        plainWindText.Text = txtWindSpeed.Text = Numbers.Decimal(speed, "F1");
    }

    /// <summary>Points the arrow along the wind as the view sees it.</summary>
    public void TurnArrow(float cameraYaw)
    {
        // One swing takes from 4 seconds in still air down to 1.5 at speed 5; at 2.5 it takes
        // 2.75.
        var period = Maths.Lerp(4, 1.5f, fWindSpeed / StrongWind);
        // The swing is as wide as the speed, so the arrow stands still without wind.
        var wobble = fWindSpeed * MathF.Sin((float)Time.Now / period * MathF.Tau);
        windArrow.Rotated(cameraYaw - fWindAngle - wobble);
    }

    public void HideBonuses() =>
        objWindBonus.Visible = objPowerBonus.Visible = objDistBonus.Visible = objAccBonus.Visible = false;

    /// <summary>
    /// A resistance of 20 turns wind 6 into 6 * 80 / 100 = 4.8, shown as eased. At -20 it becomes
    /// 7.2, shown as worsened.
    /// </summary>
    public void ShowBonuses(Ball ball, Tee tee)
    {
        txtWindSpeed.Text = Numbers.Decimal(fWindSpeed * (100 - ball.windRes) / 100, "F1");
        txtWindSpeed.Color = ball.windRes switch
        {
            > 0 => Eased,
            < 0 => Worsened,
            _ => Color.White,
        };
        txtResistance.Text = Numbers.Percent(ball.windRes);
        // The sign tells what happens to the wind, not to the resistance: 20 is written "-20%" and
        // -20 is written "+20%".
        ShowRow(objWindBonus, ball.windRes != 0, (ball.windRes > 0 ? "-" : "+") + Share(MathF.Abs(ball.windRes)));
        // Power, distance and accuracy get a row only above zero, so penalties are not shown here.
        ShowRow(objPowerBonus, ball.power > 0, "+" + Share(ball.power));
        ShowRow(objDistBonus, tee.distance > 0, $"+{Numbers.Decimal(tee.distance, "0.##")}y");
        ShowRow(objAccBonus, tee.accuracy > 0, "+" + Share(tee.accuracy));
    }

    /// <summary>A bonus row's share: the figure with its percent sign close up, as the ball and tee cards write it.</summary>
    static string Share(float percent) => Numbers.Decimal(percent, "0.##") + "%";

    static void ShowRow(Labelled row, bool show, string text) => (row.Visible, row.Text) = (show, text);

    /// <summary>
    /// The left padding of 60 leaves room for the icon, which ends at 16 + 42 = 58.
    /// </summary>
    static Labelled BonusRow(string icon) =>
        new Labelled(Skin.Chip, Kit.Label(size: TextSize.Label).OneLine())
            .With(Kit.Icon(icon, 42).At(Anchor.Left, 16))
            .Pad(left: 60, right: 12)
            .Size(PanelWidth, 58)
            .Hidden();

    static Row Detail(string icon, string key, Label value) =>
        Ui.Row(
            Space.Small,
            Kit.Icon(icon, 52),
            Kit.Caption(key, TextSize.Strong).OneLine().Align(Anchor.Left).Flex(),
            value.OneLine()
        );

    Widget Readout() =>
        Ui.Layer(
            Ui.Row(6, Kit.Icon("wind", 34), Kit.Caption(LocalizationKeys.Wind, TextSize.Least).Caps().OneLine())
                .At(Anchor.Top, 0, -14),
            Ui.Image(Compass, windArrow = Ui.Image(Arrow).Fill()).At(Anchor.Top, 0, -56),
            txtWindSpeed = Kit.Label(size: TextSize.Title).OneLine().At(Anchor.Bottom, 0, 6)
        );

    static void PaintCompass(SKCanvas canvas, SKSize size)
    {
        using var disc = Brush.Rounded(SKRect.Create(size.Width, size.Height).Inset(2), size.Width);
        canvas.Fill(disc, Palette.Teal);
        canvas.Stroke(disc, Palette.Mint.WithAlpha(0.6f), 2, dash: 7);
    }

    static void PaintArrow(SKCanvas canvas, SKSize size)
    {
        // Puts the origin in the middle, so the corners below are measured from the point about
        // which the arrow turns.
        canvas.Translate(size.Width / 2, size.Height / 2);
        using var arrow = Brush.Polygon(
            (0, -52, 2),
            (32, -2, 2),
            (12, -7, 1),
            (12, 44, 3),
            (-12, 44, 3),
            (-12, -7, 1),
            (-32, -2, 2)
        );
        // The outline goes first, and the fill then covers its inner half.
        canvas.Stroke(arrow, Palette.Ink, 8);
        canvas.Fill(arrow, Color.White);
        // Limits the last fill to X above 0, which colours only the right half and leaves the left
        // white.
        canvas.ClipRect(SKRect.Create(0, -size.Height, size.Width, size.Height * 2));
        canvas.Fill(arrow, Palette.Rare.Top);
    }
}
