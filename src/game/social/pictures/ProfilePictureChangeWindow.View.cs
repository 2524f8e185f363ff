/*
 * Builds the window's two rows, one for Facebook and one for Google Play, and fills the fields
 * that Show, SetButtons and SetProfilePictures work on. Source makes one row and hands its picture
 * and buttons back through out parameters. The fields are null until BuildView has run.
 */
namespace Veltrana.Game.Social;

public sealed partial class ProfilePictureChangeWindow
{
    Window window = null!;
    UIButton FB_connectToBtn = null!,
        FB_selectProfPicBtn = null!,
        GP_connectToBtn = null!,
        GP_selectProfPicBtn = null!;
    Image FB_ProfPicImg = null!,
        GP_ProfPicImg = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.ProfilePicture,
            onClose: Close,
            Source(
                LocalizationKeys.FacebookProfilePicture,
                LocalizationKeys.ConnectToFacebook,
                out FB_ProfPicImg,
                out FB_connectToBtn,
                out FB_selectProfPicBtn
            ),
            Source(
                LocalizationKeys.GooglePlayProfilePicture,
                LocalizationKeys.ConnectToGooglePlay,
                out GP_ProfPicImg,
                out GP_connectToBtn,
                out GP_selectProfPicBtn
            )
        );

    static Widget Source(string title, string connectText, out Image picture, out UIButton connect, out UIButton select)
    {
        const float ButtonWidth = 540;
        var frame = Kit.Avatar(190);
        picture = frame.Picture;
        // The select button gets no text or action here, because SetButtons gives it both
        // according to the current choice. The connect button only opens the settings; linking an
        // account there raises a signal that makes SetButtons swap the two.
        return Kit.PaperWell(
                Ui.Row(
                    Space.Large,
                    frame,
                    Ui.Column(
                            Space.Small,
                            Kit.Strong(title),
                            connect = Kit.SmallButton(ButtonTone.Secondary, connectText, () =>
                                    SettingsManager.I.ShowSettingsWindow()
                                )
                                .Width(ButtonWidth),
                            select = Kit.SmallButton(ButtonTone.Confirm).Width(ButtonWidth)
                        )
                        .Flex()
                )
            )
            .Stretch();
    }
}
