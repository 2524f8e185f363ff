/*
 * Builds the advert's window around a fixed picture and slogan, with a bar that OnUpdate fills.
 * The window's own close control runs CloseEarly, which answers that the advert was not watched
 * through.
 */
namespace Veltrana.Game.Shell;

sealed partial class AdvertCard
{
    ProgressBar progress = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            StandInKeys.AdvertTitle,
            CloseEarly,
            Kit.Stage(
                Ui.Column(
                        Space.Medium,
                        Kit.Icon("flag", 300),
                        Kit.Headline(null, TextSize.Banner, TextStyles.Logo).Says("VELTRANA"),
                        Kit.Label(StandInKeys.AdvertSlogan, TextSize.Large)
                    )
                    .Pad(Space.Large)
            ),
            progress = Kit.Bar(),
            Notice(Kit.Body(StandInKeys.AdvertNote))
        );
}
