/*
 * Lays out the club card: the icon on its rarity tile at the left, the type above the level beside
 * it, and the maker's logo in the lower right corner. Pictures and texts start empty and are
 * filled by Set.
 */
namespace Veltrana.Game.Hud;

public sealed partial class ClubTag
{
    Image sprClubInfoBg = null!,
        tile = null!,
        sprClubIcon = null!,
        sprClubManufacturer = null!;
    Label txtClubType = null!,
        txtClubLevel = null!;

    /// <summary>
    /// Both labels start at 122, which clears the tile that ends at 10 + 100.
    /// </summary>
    protected override Widget BuildView() =>
        sprClubInfoBg = Ui.Image(
                null,
                tile = Ui.Image(null, sprClubIcon = Ui.Image().Fill(4)).Size(100).At(Anchor.Left, 10),
                txtClubType = Kit.Strong(size: TextSize.Label)
                    .OneLine()
                    .Align(Anchor.Left)
                    .Size(164, 44)
                    .At(Anchor.TopLeft, 122, -20),
                txtClubLevel = Kit.Strong(size: TextSize.Least)
                    .OneLine()
                    .Align(Anchor.Left)
                    .Size(124, 36)
                    .At(Anchor.BottomLeft, 122, 16),
                sprClubManufacturer = Ui.Image().Tint(Palette.Ink).Size(36).At(Anchor.BottomRight, -14, 16)
            )
            .Size(300, 120);
}
