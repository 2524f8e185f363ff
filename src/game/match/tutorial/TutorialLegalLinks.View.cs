/*
 * Dresses the caption as a chip and passes its clicks to OpenLinkUnderPointer.
 */
namespace Veltrana.Game.Match;

partial class TutorialLegalLinks
{
    public TutorialLegalLinks()
    {
        Sprite = Skin.Chip;
        this.With(_txt).Pad(Space.Medium, Space.Small).Named("Legal");
        Clicked.Add(OpenLinkUnderPointer);
    }
}
