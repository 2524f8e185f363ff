/*
 * Builds the card's widgets and wires its button. The back, the face and the white cover lie in
 * one widget that Turn rotates; the back is mounted half a turn round, so it shows at FaceDown.
 * The layer around them takes the shake and the flat spin.
 */
namespace Veltrana.Game.Rewards;

partial class RewardOpeningCard
{
    /// <param name="size">Its scale at rest, against the kit's card.</param>
    protected RewardOpeningCard(float size)
    {
        this.size = size;
        // Only the inner stack is scaled by size, so the card's own node rests at scale 1 whatever
        // its size.
        this.At(Anchor.Center)
            .Size(Space.CardWidth * size, Space.CardHeight * size)
            .Hidden()
            .With(
                Ui.Stack(
                        halo = Ui.Layer(
                                rays = Kit.Rays(640).Faded(0),
                                rim = Ui.Sprite("fx/glow").Fit(ImageFit.Stretch).Fill(-130)
                            )
                            .Faded(0),
                        rt = Ui.Layer(
                            card = Ui.Layer(
                                Reverse(Ui.Image(RewardArt.CardBack, Kit.Icon("flag", 84)).Fill()),
                                frontFace = Ui.Layer(),
                                whiteFace = Ui.Rounded(Color.White, 24).Fill().Faded(0)
                            )
                        ),
                        sparks = Kit.Burst()
                    )
                    .At(Anchor.Center)
                    .Size(Space.CardWidth, Space.CardHeight)
                    .Scaled(size),
                button = Ui.Button(OnPointerClick).Fill().Named("RewardCard")
            );
        button.PointerDown.Add(_ => OnPointerDown());
        button.PointerUp.Add(_ => OnPointerUp());
        // Leaving the button counts as letting go; a release that follows changes nothing, because
        // OnPointerUp has already cleared isPointerDown.
        button.PointerExit.Add(_ => OnPointerUp());
        (sparks.Speed, sparks.StartSize) = ((250, 800), (20, 52));
        DisableButton();
    }
}
