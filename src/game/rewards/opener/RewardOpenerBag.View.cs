/*
 * Builds the bag's widgets in layers from back to front: light, shadow, ground ring, bag image,
 * grass and the effects at the mouth. The rings and the flash start transparent and the sprays
 * idle, until HitTheGreen and Burst set them off.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

public sealed partial class RewardOpenerBag
{
    /// <summary>
    /// The rays and the glow take their colour from the bag's rarity in Set; the ground ring, shock
    /// ring and flash are animated by Ripple.
    /// </summary>
    Image bagImg = null!,
        rays = null!,
        glow = null!,
        groundRing = null!,
        shockRing = null!,
        flash = null!;
    /// <summary>
    /// The light has an alpha of its own, so it can stay dark until the bag opens while the bag
    /// itself is fully visible.
    /// </summary>
    Widget light = null!,
        cardsPosMarker = null!,
        bag = null!;
    /// <summary>
    /// The fountain is built white and gets its colours in Set, so Set has to come before Show.
    /// </summary>
    UiParticles grass = null!,
        fountain = null!,
        stars = null!;

    /// <summary>
    /// The card marker lies outside the hidden bag layer, so it gives a position for single cards
    /// and the trophy road too. The bag image has a wrapper pivoted at its foot: Pose turns and
    /// stretches the wrapper, while Recoil punches the scale of the image, so neither overwrites
    /// the other. The marker and the mouth effects share MouthHeight, which makes cards and sparks
    /// leave from the same point, 350 up a bag of 500.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Stack(
                cardsPosMarker = Ui.Stack().At(Anchor.Bottom, 0, MouthHeight).Size(0),
                bag = Ui.Layer(
                        light = Ui.Stack(rays = Kit.Rays(1700), glow = Kit.Glow(900), Kit.Sparkles(7).Fill(-200))
                            .At(Anchor.Center, 0, 40)
                            .Size(300),
                        Ui.Sprite("fx/glow")
                            .Fit(ImageFit.Stretch)
                            .Tint(Palette.Ink.WithAlpha(0.8f))
                            .At(Anchor.Bottom, -20, -40)
                            .Size(460, 130),
                        groundRing = Ui.Sprite("fx/ring")
                            .Fit(ImageFit.Stretch)
                            .At(Anchor.Bottom, 0, 24)
                            .Pivot(Anchor.Center)
                            .Size(900, 210)
                            .Faded(0),
                        Ui.Layer(bagImg = Ui.Image().At(Anchor.Bottom, 14).Size(BagSize)).Pivot(Anchor.Bottom),
                        grass = Spray(
                                [Palette.Gain.Top, Palette.Gain.Base, Palette.Gain.Lip],
                                26,
                                (300, 800),
                                (15, 165)
                            )
                            .At(Anchor.Bottom)
                            .Size(220, 20),
                        Ui.Stack(
                                shockRing = Ui.Sprite("fx/ring", 1500)
                                    .Tint(Palette.Legendary.Base)
                                    .Configure(ring => ring.Additive = true)
                                    .At(Anchor.Center)
                                    .Faded(0),
                                flash = Kit.Glow(2600, Palette.Cream)
                                    .Configure(blaze => blaze.Additive = true)
                                    .Faded(0),
                                fountain = Spray([Color.White], 90, (900, 3000), (50, 130))
                                    .At(Anchor.Center)
                                    .Size(100, 20),
                                stars = Kit.Burst()
                            )
                            .At(Anchor.Bottom, 0, MouthHeight)
                            .Size(0)
                    )
                    .Hidden()
            )
            .Size(BagSize);
}
