/*
 * Assembles the card's children in order: the inset photograph, the brand's mark, then the
 * caller's overlays.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

partial class ClothingFrame
{
    public ClothingFrame(params IEnumerable<Widget?> overlays)
    {
        onClickScale = new(0.95f);
        this.With([Picture.Fill(Border, Space.Medium, Border, Space.Huge), brandLogoImg, .. overlays]);
    }
}
