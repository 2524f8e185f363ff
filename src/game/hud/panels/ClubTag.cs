/*
 * Fills a card with the club's type, level, icon and maker on a surface shaded from its colour.
 * Set writes everything for a new club; SetIronNumber then rewrites only the type line, so it is
 * meant for irons.
 */
namespace Veltrana.Game.Hud;

/// <summary>The card beside the target that names the club in use, in that club's colour.</summary>
public sealed partial class ClubTag : View
{
    public void Set(Club club, float power)
    {
        var assets = UIAssetsManager.I;
        var color = club.clubColor.WithAlpha(1);
        // Clubs are matched by the name id of their first level. Without a match, model is null
        // and the icon is asked for with an empty name.
        var model = ClubData.Of(club.clubType).clubs.Find(model => model.levels[0].clubNameId == club.clubNameId);
        // Three shades of one colour, 55% and 15% of the way to white and then the colour itself.
        sprClubInfoBg.Sprite = Skin.Surface(
            new(Color.Lerp(color, Color.White, 0.55f), Color.Lerp(color, Color.White, 0.15f), color),
            22,
            cut: 34
        );
        tile.Sprite = Skin.Tile(club.clubRarity);
        sprClubIcon.Sprite = assets.GetClubIconSprite(model?.name ?? "");
        sprClubManufacturer.Sprite = assets.GetSimpleBrandLogo(GameGlobals.Brand.classic + club.clubNameId);
        // Drops the first character of the name, so "L12" would be shown as 12.
        txtClubLevel.Text = $"{Text(LocalizationKeys.Level)} {string.Concat(club.name.Skip(1))}";
        // An iron's number depends on the shot's power, so it is worked out here; other types have
        // only a name.
        txtClubType.Text =
            club.clubType == CLUB.IRON
                ? IronText(Kind(LocalizationKeys.Iron), club.GetIronNumber(power))
                : Kind(KindKey(club.clubType));
    }

    /// <summary>While the target is dragged the iron's number follows it, and its name is written as a word.</summary>
    public void SetIronNumber(int number) => txtClubType.Text = IronText(Text(LocalizationKeys.Iron), number);

    static string Text(string key) => LocalizationManager.GetString(key).Capitalize();

    static string Kind(string key) => LocalizationManager.GetString(key).ToUpperInvariant();

    static string IronText(string iron, int number) => $"{iron} #{number}";

    /// <summary>
    /// Irons are dealt with in Set before this is reached. Whatever is not listed is named as a
    /// sand wedge.
    /// </summary>
    static string KindKey(CLUB kind) =>
        kind switch
        {
            CLUB.DRIVER => LocalizationKeys.Driver,
            CLUB.WOOD => LocalizationKeys.Wood,
            CLUB.WEDGE => LocalizationKeys.Wedge,
            _ => LocalizationKeys.SandWedge,
        };
}
