/*
 * Builds the frame, labels and badge whose content and visibility Set, Timer and SetNotifications
 * control later. A tap opens the outfits window, but only while Set leaves the button
 * interactable, which it does when there is a bundle to show.
 */
namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenWindowOutfitCard
{
    ClothingFrame button = null!;
    Labelled textTop = null!,
        textBottom = null!;
    NotificationUIObject notificationUIObj = null!;

    protected override Widget BuildView() =>
        button = new ClothingFrame(
            textTop = Kit.Tag(LocalizationKeys.NewOutfit, Palette.Action).At(Anchor.Bottom, 0, 98).Max(width: 250),
            textBottom = ClothingFrame.Strip(height: 82, fontSize: TextSize.Small),
            notificationUIObj = Kit.Badge()
        )
            .Size(284, CustomScreenWindow.CardsHeight)
            .Named("Outfits")
            .Configure(card => card.Picture.Fill(0, Space.Large, 0, 84))
            .Configure(card => card.SetAndEnable(() => CustomScreenManager.I.window.SetOutfitsWindow()));
}
