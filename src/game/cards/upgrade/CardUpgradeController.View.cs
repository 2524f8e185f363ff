/*
 * Builds the widgets of the upgrade scene, hidden, and keeps in fields those that the other half
 * of the class animates. What comes later in the layer lies over what comes earlier: backdrop,
 * card, rows, prompt, and last an empty button filling the screen, so that a tap anywhere reaches
 * it.
 */
namespace Veltrana.Game.Cards;

public sealed partial class CardUpgradeController
{
    /// <summary>
    /// Shared by the rays and the card's holder, so that both stay centred on one point.
    /// </summary>
    const float CardY = 370;

    readonly CardFace face = new(2f);
    /// <summary>
    /// cardTR sits inside a holder already placed at CardY, so its resting position is an anchored
    /// zero.
    /// </summary>
    Widget bgImg = null!,
        cardTR = null!,
        whiteOverlay = null!,
        barsHolder = null!;
    Image lightImg = null!;
    Label nameText = null!,
        tapText = null!;
    UiParticles burst = null!;
    Button tapToContBtn = null!;

    public Widget screen { get; private set; } = null!;

    protected override Widget BuildView() =>
        screen = Ui.Layer(
                bgImg = Ui.Layer(
                    Kit.PageBackground(),
                    lightImg = Kit.Rays(1300).At(Anchor.Center, 0, CardY),
                    nameText = Kit.Headline(null, TextSize.Display, TextStyles.Gold)
                        .OneLine()
                        .At(Anchor.Center, 0, 780)
                        .Size(960, 110)
                ),
                Ui.Stack(
                        burst = Kit.Burst(),
                        cardTR = Ui.Stack(face, whiteOverlay = Ui.Image(Skin.CardShape).Fill()).At(Anchor.Center)
                    )
                    .At(Anchor.Center, 0, CardY)
                    .Size(456, 568),
                barsHolder = Ui.Column(Space.Tiny).At(Anchor.Center, 0, 10).Pivot(Anchor.Top).Width(820),
                tapText = Kit.Label(LocalizationKeys.TapToContinue, TextSize.Larger).At(Anchor.Center, 0, -820),
                tapToContBtn = Ui.Button(null).Fill().Named("TapToContinue")
            )
            .Hidden();
}
