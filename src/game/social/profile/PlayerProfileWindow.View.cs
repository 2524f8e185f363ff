/*
 * Puts the shared record inside the window and adds two buttons to it, one in the name row and one
 * on the corner of the picture.
 */
namespace Veltrana.Game.Social;

public sealed partial class PlayerProfileWindow
{
    UIButton profileNameEditBtn = null!,
        profileSettingsBtn = null!;
    Window window = null!;

    protected override Widget BuildView()
    {
        // NameRow is null until the record's BuildView has run, so the record's view has to exist
        // by this point.
        profileNameEditBtn = record.NameRow.Add(
            Kit.IconButton("pencil", ShowDisplayNameChangeWindow, ButtonTone.Secondary, 76).Named("EditName")
        );
        profileSettingsBtn = record.profileImg.Add(
            Kit.IconButton(
                    "camera",
                    () => MenuWindows.Get<ProfilePictureChangeWindow>().Show(),
                    ButtonTone.Secondary,
                    76
                )
                .At(Anchor.TopRight, 20, 14)
                .Named("EditPicture")
        );
        return window = Kit.Window(LocalizationKeys.PlayerProfile, () => window.Close(), record.Stretch());
    }
}
