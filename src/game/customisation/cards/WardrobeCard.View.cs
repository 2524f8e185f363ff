/*
 * Builds the pieces that the card's states switch between: cardText for the resting face,
 * actionText for the chosen one, tick for worn, halo for focus and fadeImg for dimming. Halo and
 * fadeImg start hidden, but tick and actionText do not, so SetTextAndButton has to run to give a
 * new card its resting face.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public abstract partial class WardrobeCard
{
    Labelled actionText = null!;
    Image fadeImg = null!,
        halo = null!,
        tick = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
            halo = Ui.Image(Skin.CardHalo).Fill().Hidden(),
            button = new ClothingFrame(
                cardText = ClothingFrame.Strip().Configure(strip => strip.Label.OneLine()),
                tick = Kit.Icon("tick", 60).At(Anchor.TopRight, -4, -4),
                actionText = new Labelled(
                    Skin.Button(ButtonTone.Confirm, upright: true),
                    Kit.Label(size: TextSize.Caption)
                )
                    .Pad(Space.Small, 4, Space.Small, 12)
                    .At(Anchor.Bottom, 0, Space.Tiny)
                    .FillX(Space.Tiny),
                fadeImg = Ui.Image(Skin.Card(CardRarity.common))
                    .Tint(Palette.Well.WithAlpha(DimmedAlpha))
                    .Fill()
                    .Hidden()
            ).Fill()
        );
}
