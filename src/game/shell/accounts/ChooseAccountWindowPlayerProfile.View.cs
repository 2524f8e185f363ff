/*
 * Stacks an avatar, a name, a trophy count and a line about the last save in a panel of fixed
 * width, all filled by the other half of the class.
 */
namespace Veltrana.Game.Shell;

public sealed partial class ChooseAccountWindowPlayerProfile
{
    Label lastSaveText = null!,
        playerName = null!,
        trophiesText = null!;
    AvatarFrame profileImg = null!;
    /// <summary>
    /// Both lie over the avatar and start hidden; SetLoading shows the first and IsCrossedOut the
    /// second.
    /// </summary>
    Widget loadingPanel = null!,
        cross = null!;

    protected override Widget BuildView() =>
        Kit.Panel(
                Ui.Column(
                    Space.Small,
                    profileImg = Kit.Avatar(190)
                        .With(
                            loadingPanel = Kit.Spinner().At(Anchor.Center).Hidden(),
                            cross = Kit.Icon("cross", 170).At(Anchor.Center).Hidden()
                        ),
                    playerName = Kit.Label(null, TextSize.Body).Plain().OneLine().Size(320, 48),
                    trophiesText = Kit.Label(null, TextSize.Large).Height(52),
                    lastSaveText = Kit.Caption(null, TextSize.Least).Size(320, 72)
                )
            )
            .Width(376);
}
