/*
 * Builds the account window's widgets and keeps the ones whose text, picture or state changes
 * later. BuildView assigns the fields while it assembles the tree, so they hold nothing until it
 * has run. SetButtons then gives the two login buttons their captions and handlers.
 */
namespace Veltrana.Game.Menu;

public sealed partial class SecureAccountTutorialWindow
{
    AvatarFrame profilePicture = null!;
    UIButton facebookSecureBtn = null!,
        googlePlaySecureBtn = null!,
        laterBtn = null!;
    /// <summary>
    /// Children of the login buttons, visible only while that login is linked.
    /// </summary>
    Widget facebookCheckMark = null!,
        googlePlayCheckMark = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.SecureYourAccount,
            Close,
            profilePicture = Kit.Avatar(220).With(Kit.Icon("shield", 110).At(Anchor.BottomRight, 40, -20)),
            Kit.Body(LocalizationKeys.TutorialTextSecureYourProgress),
            facebookSecureBtn = Kit.Button(ButtonTone.Secondary)
                .Width(760)
                .Named("Facebook")
                .With(facebookCheckMark = CheckMark()),
            googlePlaySecureBtn = Kit.Button(ButtonTone.Confirm)
                .Width(760)
                .Named("Google")
                .With(googlePlayCheckMark = CheckMark()),
            laterBtn = Kit.SmallButton(ButtonTone.Neutral, LocalizationKeys.Later, Close).Named("Later")
        );
}
