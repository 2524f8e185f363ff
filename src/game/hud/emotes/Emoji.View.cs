/*
 * Lays out the emote bubble, mirrored for the opponent. The text bubble and the figure bubble
 * share one corner of a single PopIn, and Open makes just one of them visible before the frame
 * springs in.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

partial class Emoji
{
    public Emoji(bool isOpponent)
    {
        var corner = isOpponent ? Anchor.TopRight : Anchor.TopLeft;
        this.Size(420, 300).IgnoresPointer = true;
        objTextEmoji = Bubble(txtEmojiText, 400, 130);
        objClassicEmoji = Bubble(figureHolder, 280, 280);
        animThis = this.Add(new PopIn(objTextEmoji, objClassicEmoji).Size(420, 300).At(corner));

        // The tail's place is a fraction of the width, which keeps it 70 from the outer edge: 70 /
        // 400 = 0.175 for text and 70 / 280 = 0.25 for a figure, or 0.825 and 0.75 for the
        // opponent.
        Widget Bubble(Widget content, float width, float height) =>
            Kit.Bubble(content, isOpponent ? 1 - TailInset / width : TailInset / width, tailUp: true)
                .Pad(Space.Small)
                .Size(width, height)
                .At(corner);
    }
}
