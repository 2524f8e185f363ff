/*
 * Lays out one player's column: the avatar with its outcome decorations, then the name and the
 * trophies. Rays and both pennants sit in PopIn wrappers, so the logic can show or hide each one
 * without rebuilding the layout.
 */
namespace Veltrana.Game.Match;

public sealed partial class ResultPlayer
{
    AvatarFrame avatar = null!;
    Label name = null!,
        trophies = null!;
    /// <summary>
    /// Kept apart from its PopIn because its wording is chosen only when the forfeit is shown. The
    /// winner's pennant has a fixed key and needs no such field.
    /// </summary>
    Labelled forfeitText = null!;
    PopIn winner = null!,
        forfeit = null!,
        rays = null!;
    UiParticles stars = null!;

    protected override Widget BuildView() =>
        Ui.Column(
            Space.Tiny,
            Ui.Stack(
                rays = new PopIn(Kit.Rays(980, Palette.Legendary.Top.WithAlpha(0.55f))).Size(0).At(Anchor.Center),
                avatar = Kit.Avatar(220),
                stars = Kit.Burst(),
                winner = new PopIn(
                    Kit.Pennant(LocalizationKeys.Winner, Palette.Legendary, twoTails: true)
                        .Size(420, 104)
                        .Rotated(4)
                        .Configure(pennant => pennant.Label.Caps())
                ).At(Anchor.Center, 0, 168),
                forfeit = new PopIn(
                    forfeitText = Kit.Pennant(null, Palette.Danger, twoTails: true)
                        .Size(400, 84)
                        .Rotated(-4)
                        .Configure(pennant => pennant.Label.FontSize(TextSize.Larger).Caps())
                ).At(Anchor.Center, 0, 140)
            ),
            Ui.Gap(Space.Medium),
            name = Kit.Headline(size: TextSize.Title).Plain().Size(430, 66),
            trophies = Kit.Label(size: TextSize.Body).OneLine()
        );
}
