/*
 * Builds the calendar's button on the main page, with the logo above the countdown. The inner
 * widget, rt, is the one that DoAnimation slides sideways, while the outer stack keeps its place
 * in the menu.
 */
namespace Veltrana.Game.Store;

public sealed partial class CalendarOffersMenuButton
{
    Widget rt = null!;
    Label logo = null!,
        tmpTimer = null!;

    /// <summary>
    /// The panel starts 70 below the top and the icon is 128 high, so the icon stands 70 above the
    /// panel's edge and overlaps it by 58.
    /// </summary>
    protected override Widget BuildView() =>
        Ui.Stack(
                rt = Kit.Pressable(
                        CalendarOffersManager.I.ShowWindow,
                        Ui.Image(Skin.Panel).Fill(top: 70),
                        OfferParts.Scenery(OfferParts.Backdrop(look.sprWindowBg)).Fill(top: 70),
                        Ui.Image(look.sprCalendarIcon).Size(128).At(Anchor.Top),
                        Ui.Column(
                                0,
                                logo = look.Logo(SmallLogo).Flex().Stretch(),
                                tmpTimer = Kit.Label(null, TextSize.Least)
                                    .Tint(look.HighlightedTextColor)
                                    .OneLine()
                                    .Height(32)
                                    .Stretch()
                            )
                            .Fill(10, 124, 10, 10)
                    )
                    .Size(212, 232)
                    .At(Anchor.TopRight)
                    .Named("Calendar")
            )
            .Size(MenuPlaces.SideButton, 232);
}
