/*
 * Builds the button's look once: the constructor keeps the id and lays icon, shine and badge over
 * the heading that the role methods later change.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

partial class CustomScreenWindowTabButton
{
    public CustomScreenWindowTabButton(int id)
        : base(Kit.Heading(size: TextSize.Large).Caps().OneLine())
    {
        (this.id, disableAnimations, changeTextColor) = (id, true, false);
        this.With(icon, shine.Fill(Brush.Outline, Space.Small, Brush.Outline, Skin.TabOverlap), badge)
            .Height(TabButton.TabHeight)
            .Pad(Space.Small, Space.Small, Space.Small);
    }
}
