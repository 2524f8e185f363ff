/*
 * Makes the face that a subclass draws pressable, and keeps it in Face for scaling, turning and
 * greying.
 */
namespace Veltrana.Game.Cards;

public abstract partial class EmoteCard
{
    UIButton button = null!;

    protected sealed override Widget BuildView() =>
        button = Kit.Pressable(OnClick, Face = BuildFace().With(equippedMark.At(Anchor.BottomRight, 6, -6)));
}
