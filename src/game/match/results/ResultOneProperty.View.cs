/*
 * Builds the widgets of one result row: a centred title plate with a mirrored half for each
 * player. A Side holds both the widgets of its half and the figures that the row's logic stores in
 * it, and ShowPrize plays its winning animation. The logic resets each Side before a presentation,
 * which gives ShowPrize its starting state.
 */
using SkiaSharp;

namespace Veltrana.Game.Match;

public partial class ResultOneProperty
{
    Labelled txtName = null!;
    Side first = null!,
        second = null!;

    /// <summary>
    /// Arguments are evaluated left to right, so each Side exists before its Figures are read.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Image(
                Skin.Well,
                (first = new Side(-1)).Glow,
                (second = new Side(1)).Glow,
                first.Figures,
                second.Figures,
                txtName = new Labelled(Skin.Plate(Palette.Chrome), Kit.Label(size: TextSize.Caption).OneLine())
                    .Size(270, 62)
                    .Pad(Space.Small, 0)
                    .At(Anchor.Center)
            )
            .Size(952, 132);

    /// <summary>One player's half of the row.</summary>
    sealed class Side
    {
        /// <summary>
        /// Direction is -1 for the left half and 1 for the right. A 472 wide glow centred at 236
        /// spans 0 to 472, just inside the row's half width of 476.
        /// </summary>
        public Side(int direction)
        {
            Glow = Ui.Painted(PaintGlow).At(Anchor.Center, direction * 236).Size(472, 124);
            if (direction > 0)
                Glow.Mirrored();
            // Centred at 305 and 320 wide, the figures start at 145 and so clear the title plate,
            // which ends at 135.
            Figures = Ui.Stack(
                    Value = Kit.Headline(size: TextSize.Title).OneLine().Size(320, 70).At(Anchor.Center),
                    Prize = new PopIn(PrizeText = Kit.Label(size: TextSize.Label).Tint(Palette.CoinText).OneLine()).At(
                        Anchor.Center,
                        0,
                        -36
                    )
                )
                .At(Anchor.Center, direction * 305)
                .Size(320, 124);
        }

        public Image Glow { get; }
        public Widget Figures { get; }
        public Label Value { get; }
        public Label PrizeText { get; }
        public PopIn Prize { get; }

        /// <summary>The yards, or the number of perfect shots.</summary>
        public float Result { get; set; }
        public bool GaveUp { get; set; }

        /// <summary>
        /// Moves the figure from 0 to 18, away from the prize at -36, while the glow fades in over
        /// the same time.
        /// </summary>
        public void ShowPrize()
        {
            Prize.Show();
            Value.TweenAnchoredY(18, PopIn.ShowTime);
            Glow.TweenAlpha(1, PopIn.ShowTime);
        }

        static void PaintGlow(SKCanvas canvas, SKSize size)
        {
            // Both stops use the same lime and differ only in alpha, so the fade does not darken
            // on its way to clear.
            var lime = Palette.Gain.Base.WithAlpha(0.34f).ToSkia();
            using var fade = SKShader.CreateLinearGradient(
                default,
                new(size.Width, 0),
                [lime, lime.WithAlpha(0)],
                SKShaderTileMode.Clamp
            );
            using var paint = new SKPaint { Shader = fade, IsAntialias = true };
            canvas.DrawRoundRect(0, 0, size.Width, size.Height, 15, 15, paint);
        }
    }
}
