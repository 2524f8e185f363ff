/*
 * Builds the frame at the wanted scale and adds the unlock text and the glow to it.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

partial class CardFace
{
    public CardFace(float scale = 1f, bool hasHeader = false)
    {
        Frame = Kit.Card(header: hasHeader).At(Anchor.Center).Scaled(scale);
        Frame.Shade.Add(unlocksAtText);
        Frame.Bar.Add(Ui.Layer(glowImg.Hidden()).Fill(Brush.Outline).Clipped(Space.Small)).Node.SiblingIndex = 1;
        // PoseArrow adds the hop to this height, so it must be read before any pose is set.
        arrowRestY = Frame.Arrow.AnchoredY;
        this.Size(Space.CardWidth * scale, Space.CardHeight * scale).With(Frame);
    }
}
